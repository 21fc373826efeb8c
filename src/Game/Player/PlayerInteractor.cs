using System.Collections;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Android;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Player;

/// <summary>
/// The centre of play on the player object (whose first child is the camera): feeds stick and look input to
/// the motor, targets the object under the crosshair, shows its icon (which is the interact button) and its
/// crosshair text, runs the interaction rules, holds the inventory and shows hints in the remind panel.
/// </summary>
public sealed partial class PlayerInteractor : Component
{
    /// <summary>How far the targeting ray reaches, in world units.</summary>
    public const float Reach = 1.5f;
    /// <summary>Opacity change of the crosshair text per fade step.</summary>
    public const float FadeStep = 0.05f;

    public SceneObject OutButton = null!;
    public FirstPersonMotor fps = null!;
    public VirtualStick joy = null!;
    public TouchLookField fixtouch = null!;
    public string targetTag = "";
    public SceneObject crossHairTxtObject = null!;
    public Label crossHairText = null!;
    public Image interactableImage = null!;
    public Label interactableTxt = null!;
    public bool isInteractable;
    public OpacityGroup crossHairGroup = null!;
    public SceneObject? targetObject;
    public bool actionDone;
    public bool remindShown;
    public bool isHaveRope;
    public bool isHaveMap;
    public bool isHaveQianZi;
    public bool isHaveParkYaoShi;
    public bool isHaveYouTong;
    public bool isFullOil;
    public bool isHaveID;
    public bool isHaveRightID;
    public bool isHaveFinalKey;
    public SceneObject remindTxtObject = null!;
    public bool winShown;

    private Button _interactButton = null!;
    private Action<PlayerInteractor>? _boundAction;
    // Made once, so binding the button every frame and adding the close listener allocate nothing.
    private Action? _invokeBound;
    private Action? _close;

    private readonly PromptText _promptText = new();

    protected override void Awake() => Controls.EnsureInstalled(Runtime.Input.Bindings);

    protected override void Start()
    {
        StickPanel.SetActive(false);
        crossHairText = crossHairTxtObject.GetComponent<Label>()!;
        crossHairGroup = crossHairTxtObject.GetComponent<OpacityGroup>()!;
        _interactButton = interactableImage.Object.GetComponent<Button>()!;
        BeginHint(Hints.Start);
    }

    protected override void Update()
    {
        fps.RunAxis = joy.deltapos;
        fps.m_Look.lookDelta = fixtouch.TouchDist + fps.m_Look.PadDelta(Runtime.Input, Time.Delta);

        var camera = CameraObject;
        var mask = Layers.MaskOf(Runtime.Layers.NameToLayer(SharedNames.InteractionLayer));
        if (!Runtime.Physics.Raycast(camera.Position, camera.Forward, out var hit, Reach, mask))
        {
            interactableImage.Object.SetActive(false);
            ClearButton();
            isInteractable = false;
            remindShown = false;
            targetTag = "";
            BeginFadeOut();
            return;
        }

        interactableImage.Object.SetActive(true);
        isInteractable = true;
        targetTag = hit.Tag;
        targetObject = hit.Object;
        var target = hit.Object.GetComponent<Interactable>()!;
        interactableImage.Sprite = target.iconSprite;
        crossHairText.Text = target.crossHairTxt;
        BeginFadeIn();
        InteractionRules.Evaluate(this);
    }

    /// <summary>A routine that shows <paramref name="text"/> in the remind panel. All its work happens in its first
    /// step; the caller starts it on a component of its own. Every text but the four quiet ones requests an
    /// interstitial, once per call.</summary>
    public IEnumerator ShowRemindText(string text)
    {
        remindTxtObject.SetActive(true);
        if (!IsQuietHint(text)) AndroidBridge.Instance(Runtime).ShowInterstitial();
        remindTxtObject.Transform.Find(SharedNames.RemindPanelText)!.Object.GetComponent<Label>()!.Text = text;
        var close = remindTxtObject.Transform.Find(SharedNames.RemindPanelClose)!.Object.GetComponent<Button>()!;
        // One close listener is enough; adding one per hint would grow the list without bound.
        _close ??= Close;
        if (!close.OnClick.ContainsListener(_close)) close.OnClick.AddListener(_close);
        remindShown = true;
        yield break;
    }

    private static bool IsQuietHint(string text) =>
        text == Hints.Start || text == Hints.Window || text == Hints.Reminder || text == Hints.NoRope;

    /// <summary>Hides the remind panel.</summary>
    public void Close() => remindTxtObject.SetActive(false);

    /// <summary>Stands the character body up (height 1); nothing moves.</summary>
    public void Up() => Body.Height = 1f;

    /// <summary>Lays the character body flat (height 0); nothing moves.</summary>
    public void Down() => Body.Height = 0f;

    /// <summary>Routine: shows the crosshair text and raises its opacity a step per frame end until it is full.</summary>
    public IEnumerator CrossHairFadeIn()
    {
        crossHairTxtObject.SetActive(true);
        while (crossHairGroup.Alpha < 1f)
        {
            crossHairGroup.Alpha = MathF.Min(1f, crossHairGroup.Alpha + FadeStep);
            yield return WaitEndOfFrame.Instance;
        }
    }

    /// <summary>Routine: lowers the crosshair text's opacity a step per frame end, then hides it.</summary>
    public IEnumerator CrossHairFadeOut()
    {
        while (crossHairGroup.Alpha > 0f)
        {
            crossHairGroup.Alpha = MathF.Max(0f, crossHairGroup.Alpha - FadeStep);
            yield return WaitEndOfFrame.Instance;
        }
        crossHairTxtObject.SetActive(false);
    }

    // A fade is begun in every frame. When the opacity is already at its end, the routine would only do its
    // final step and stop at once, so that step is done here without allocating a routine.
    private void BeginFadeIn()
    {
        if (crossHairGroup.Alpha < 1f) StartRoutine(CrossHairFadeIn());
        else crossHairTxtObject.SetActive(true);
    }

    private void BeginFadeOut()
    {
        if (crossHairGroup.Alpha > 0f) StartRoutine(CrossHairFadeOut());
        else crossHairTxtObject.SetActive(false);
    }

    /// <summary>The interact button protocol: clear removes every click listener.</summary>
    internal void ClearButton() => _interactButton.OnClick.RemoveAllListeners();

    /// <summary>Adds the one listener that runs <paramref name="action"/> on this component, and re-arms it.</summary>
    internal void Bind(Action<PlayerInteractor> action)
    {
        _boundAction = action;
        _interactButton.OnClick.AddListener(_invokeBound ??= () => _boundAction?.Invoke(this));
        actionDone = false;
    }

    internal void SetPrompt(string prompt) => interactableTxt.Text = _promptText.For(prompt, Runtime.Input);
}
