namespace Lanternfall.Engine.Interface;

/// <summary>Told when a drag of it ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
