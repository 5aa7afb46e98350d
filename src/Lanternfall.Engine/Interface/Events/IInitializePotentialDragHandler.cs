namespace Lanternfall.Engine.Interface;

/// <summary>Told on a press that may become a drag, before the drag threshold is passed.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
