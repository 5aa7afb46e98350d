using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;
using EngineInput = Lanternfall.Engine.Input.Input;

namespace Lanternfall.Game.Core;

/// <summary>Turns the device back key (Escape on the desktop) into one static event per press.</summary>
public class AndroidBackButtonHandler : Component
{
    static AndroidBackButtonHandler()
    {
        StaticState.Register(typeof(AndroidBackButtonHandler), static () => OnAndroidBackButtonClicked = null);
    }

    public static event Action? OnAndroidBackButtonClicked;

    protected override void OnUpdate()
    {
        if (EngineInput.BackPressed && OnAndroidBackButtonClicked is not null)
        {
            OnAndroidBackButtonClicked();
        }
    }
}
