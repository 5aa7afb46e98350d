namespace Lanternfall.Engine.Interface;

/// <summary>Told every frame the pointer moves while it is being dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
