namespace Lanternfall.Engine.Interface;

/// <summary>Told when the press that landed on it is released (wherever that happens).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
