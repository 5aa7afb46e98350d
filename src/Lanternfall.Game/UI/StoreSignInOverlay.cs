using System.Numerics;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;
namespace Lanternfall.Game.UI;

/// <summary>
/// The stand-in store's sign-in prompt, an overlay of the stack in the current language: sign in or cancel;
/// either answer closes it, and the back key cancels.
/// </summary>
public class StoreSignInOverlay : Component
{
    public const int SortOrder = 200;

    /// <summary>The text table of its words; without it the prompt speaks English.</summary>
    public const string TextTable = "SignInStrings";

    [NonSerialized]
    public UIOverlay? view;

    public Button? signInButton;
    public Button? cancelButton;

    private Action? signIn;
    private Action? cancel;
    private bool answered;

    public event Action? SignedIn;

    public event Action? Cancelled;

    /// <summary>Builds the prompt over the current scene; wiring is in place before anything reacts.</summary>
    public static StoreSignInOverlay Build(FontAsset? font = null)
    {
        using var batch = World.Current.Lifecycle.BeginConstruction();
        var root = InterfaceParts.Canvas("Store Sign-In", null, SortOrder);
        var backdrop = InterfaceParts.Stretch(root, "Backdrop");
        InterfaceParts.Fill(backdrop, Palette.Backdrop, catchesTaps: true);
        var panel = InterfaceParts.Panel(root, "Panel", Vector2.Zero, new Vector2(860f, 620f));
        InterfaceParts.Label(panel, "Title", Text("SIGN_IN_TITLE", "Sign in"), font, 60f, Palette.Title, TextAnchor.MiddleCenter, new Vector2(0f, 210f), new Vector2(780f, 90f));
        var body = InterfaceParts.Label(panel, "Body", Text("SIGN_IN_BODY", "Sign in with your store account to continue."), font, 42f, Palette.Body, TextAnchor.MiddleCenter, new Vector2(0f, 50f), new Vector2(760f, 160f));
        body.LineSpacing = 1.1f;
        var overlay = root.AddComponent<StoreSignInOverlay>();
        overlay.signInButton = InterfaceParts.TextButton(panel, "Sign In", Text("SIGN_IN", "Sign in"), font, new Vector2(200f, -200f), new Vector2(360f, InterfaceParts.ButtonHeight), Palette.PrimaryButton);
        overlay.cancelButton = InterfaceParts.TextButton(panel, "Cancel", Text("SIGN_IN_CANCEL", "Cancel"), font, new Vector2(-200f, -200f), new Vector2(360f, InterfaceParts.ButtonHeight), Palette.Button);
        // A plain overlay: the prompt itself goes away once answered.
        overlay.view = root.AddComponent<UIOverlay>();
        overlay.view.Show(true);
        return overlay;
    }

    public void SignIn() => Answer(SignedIn);

    public void Cancel() => Answer(Cancelled);

    protected override void OnEnable()
    {
        signInButton?.onClick.AddListener(signIn ??= SignIn);
        cancelButton?.onClick.AddListener(cancel ??= Cancel);
        if (view is not null)
        {
            view.OnBack += cancel;
        }
    }

    protected override void OnDisable()
    {
        signInButton?.onClick.RemoveListener(signIn ??= SignIn);
        cancelButton?.onClick.RemoveListener(cancel ??= Cancel);
        if (view is not null)
        {
            view.OnBack -= cancel;
        }
    }

    private static string Text(string key, string english)
    {
        var table = TextTableLibrary.Get(TextTable);
        var text = table?.GetFieldTextForLanguage(key, CurrentLanguage.Code) ?? string.Empty;
        if (text.Length > 0)
        {
            return text;
        }

        if (table is not null)
        {
            Log.Error($"Store sign-in: no \"{key}\" in \"{TextTable}\" for {CurrentLanguage.Code}");
        }

        return english;
    }

    // A second tap in the same frame must not answer twice.
    private void Answer(Action? answer)
    {
        if (answered)
        {
            return;
        }

        answered = true;
        if (view is not null && UIManager.PeekOverlay() == view)
        {
            view.Show(false);
        }

        Destroy(SceneObject);
        answer?.Invoke();
    }
}
