using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>
/// A screen or pop-up of the interface. <see cref="Show"/> is the public way in and out; opening and
/// closing happen when the view enters or leaves its stack in <see cref="UIManager"/>.
/// </summary>
public abstract class UIView : Component
{
    public event Action? OnOpen;

    public event Action? OnClose;

    public event Action? OnBack;

    public virtual void Open() => OnOpen?.Invoke();

    public virtual void Close() => OnClose?.Invoke();

    public virtual void Show(bool isShow)
    {
    }

    public virtual void Back() => OnBack?.Invoke();

    protected static void Hook(Button? button, Action action) => button?.onClick.AddListener(action);

    protected static void Unhook(Button? button, Action action) => button?.onClick.RemoveListener(action);
}
