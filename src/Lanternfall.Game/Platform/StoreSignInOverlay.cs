/*
 * Builds and runs a two-button sign-in prompt. Build lays out the canvas and assigns both buttons,
 * OnEnable attaches their click listeners, and a click goes through SignIn or Cancel to Answer.
 * Answer accepts the first answer, destroys the prompt and then raises the matching event.
 * Subscribers should attach to SignedIn and Cancelled right after Build, because the prompt
 * answers once and is then gone.
 */
using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Platform;

/// <summary>The stand-in store's sign-in prompt: sign in or cancel; either answer closes it.</summary>
public class StoreSignInOverlay : Component
{
    public const int SortOrder = 200;

    public Button? signInButton;
    public Button? cancelButton;

    /// <summary>
    /// Cached delegates, so that OnDisable removes the same instances that OnEnable added.
    /// </summary>
    private Action? signIn;
    private Action? cancel;
    private bool answered;

    public event Action? SignedIn;

    public event Action? Cancelled;

    /// <summary>Builds the prompt over the current scene; wiring is in place before anything reacts.</summary>
    public static StoreSignInOverlay Build(FontAsset? font = null)
    {
        // Holds back lifecycle calls until the method ends. OnEnable skips null buttons, so if it
        // ran as soon as the component was added, neither button would get a listener.
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas("Store Sign-In", null, SortOrder);
        var backdrop = InterfaceParts.Stretch(root, "Backdrop");
        // The backdrop takes taps itself, which keeps them from reaching what lies underneath.
        InterfaceParts.Fill(backdrop, InterfacePalette.Backdrop, catchesTaps: true);
        var panel = InterfaceParts.Panel(root, "Panel", Vector2.Zero, new Vector2(860f, 620f));
        InterfaceParts.Label(panel, "Title", "Sign in", font, 60f, InterfacePalette.Title, TextAnchor.MiddleCenter, new Vector2(0f, 210f), new Vector2(780f, 90f));
        var body = InterfaceParts.Label(panel, "Body", "Sign in with your store account to continue.", font, 42f, InterfacePalette.Body, TextAnchor.MiddleCenter, new Vector2(0f, 50f), new Vector2(760f, 160f));
        body.LineSpacing = 1.1f;
        var overlay = root.AddComponent<StoreSignInOverlay>();
        overlay.signInButton = InterfaceParts.TextButton(panel, "Sign In", "Sign in", font, new Vector2(200f, -200f), new Vector2(360f, InterfaceParts.ButtonHeight), InterfacePalette.PrimaryButton);
        overlay.cancelButton = InterfaceParts.TextButton(panel, "Cancel", "Cancel", font, new Vector2(-200f, -200f), new Vector2(360f, InterfaceParts.ButtonHeight), InterfacePalette.Button);
        return overlay;
    }

    public void SignIn() => Answer(SignedIn);

    public void Cancel() => Answer(Cancelled);

    protected override void OnEnable()
    {
        signInButton?.onClick.AddListener(signIn ??= SignIn);
        cancelButton?.onClick.AddListener(cancel ??= Cancel);
    }

    protected override void OnDisable()
    {
        signInButton?.onClick.RemoveListener(signIn ??= SignIn);
        cancelButton?.onClick.RemoveListener(cancel ??= Cancel);
    }

    // A second tap in the same frame must not answer twice.
    private void Answer(Action? answer)
    {
        if (answered)
        {
            return;
        }

        answered = true;
        // The prompt is destroyed before the event is raised, so a handler that opens another
        // screen does not find this one still live. The delegate was read by the caller and is not
        // affected.
        Destroy(SceneObject);
        answer?.Invoke();
    }
}
