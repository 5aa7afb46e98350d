namespace Lanternfall.Engine.Interface;

/// <summary>Told when a press lands on it or a graphic below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
