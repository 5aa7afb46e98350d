namespace Lanternfall.Engine.Interface;

/// <summary>Told of wheel movement while the pointer is over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
