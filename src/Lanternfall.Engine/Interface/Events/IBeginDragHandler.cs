namespace Lanternfall.Engine.Interface;

/// <summary>Told when a press on it has moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
