/*
 * Implements the pointer and drag handler interfaces and adds a short word to one list for each
 * call, so a test can attach it to an object and compare the order of events.
 */
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tests.Interface;

/// <summary>Writes down every pointer event it is told of.</summary>
public sealed class PointerJournal : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Entries { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Entries.Add("down");

    public void OnPointerUp(PointerEventData eventData) => Entries.Add("up");

    /// <summary>
    /// The count is part of the entry, so a double tap reads click1, click2.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => Entries.Add($"click{eventData.ClickCount}");

    public void OnPointerEnter(PointerEventData eventData) => Entries.Add("enter");

    public void OnPointerExit(PointerEventData eventData) => Entries.Add("exit");

    public void OnInitializePotentialDrag(PointerEventData eventData) => Entries.Add("potential");

    public void OnBeginDrag(PointerEventData eventData) => Entries.Add("begin");

    /// <summary>
    /// Only the horizontal movement since the last event is kept; moving from 5 to 20 gives drag15.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Entries.Add($"drag{eventData.Delta.X}");

    public void OnEndDrag(PointerEventData eventData) => Entries.Add("end");
}
