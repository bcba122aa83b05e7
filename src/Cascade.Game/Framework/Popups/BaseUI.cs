using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Framework.Popups;

/// <summary>
/// The base of the pop-up layers. Sits on the layer's root, whose image dims the screen; the panel is the child
/// "bg". It fits the panel to narrow screens, springs it in each time the layer is shown, closes on a tap
/// outside the panel or on Esc, and closes only once. A layer opened from another one (<see cref="preObj"/>)
/// goes at once and brings its opener back, whose own show animation then plays.
/// <para>Subclasses extend <see cref="Awake"/> (the creation step), <see cref="OnEnable"/> (the activation step)
/// and <see cref="OnCloseEvent"/>, calling the base; a close button calls <see cref="OnCloseEvent"/>.</para>
/// </summary>
public class BaseUI : Component, IPointerClickHandler, IBackHandler
{
    public const string PanelName = "bg";
    public const float StepTime = 0.1f;
    public const float BackdropFadeTime = 0.2f;

    /// <summary>The layer that opened this one and hid itself; closing this one shows it again.</summary>
    public Node? preObj;
    /// <summary>The panel's resting scale.</summary>
    public float scale = 1f;
    /// <summary>The panel: the child "bg".</summary>
    public Node? bg;
    /// <summary>Animate the panel on show and hide.</summary>
    public bool enableUiAni = true;
    /// <summary>A tap on the layer outside the panel closes it.</summary>
    public bool isPointer = true;
    /// <summary>Closing has begun; further close requests are ignored.</summary>
    public bool isClosing;
    /// <summary>Esc closes the layer as its close button would; when off Esc is swallowed (a layer that must be answered).</summary>
    public bool closeOnBack = true;

    protected override bool Updates => false;

    /// <summary>The creation step: finds the panel, makes it swallow taps and fade as one, fits it, hides the screen's buttons.</summary>
    protected override void Awake()
    {
        scale = 1f;
        bg = Node.Find(PanelName);
        if (bg != null)
        {
            if (bg.GetComponent<SwallowTouch>() == null) bg.AddComponent<SwallowTouch>();
            if (bg.GetComponent<OpacityGroup>() == null) bg.AddComponent<OpacityGroup>();
        }
        float fit = ScreenFit.Factor(Host);
        if (fit < 1f) scale = fit;
        EventCenter.Instance.Dispatch(EventNames.HideBtn);
    }

    /// <summary>The activation step: every time the layer is shown, the panel springs in.</summary>
    protected override void OnEnable()
    {
        if (enableUiAni) ShowUiAni(bg, 0f, scale);
        // Without the animation the panel still has to fit a narrow screen.
        else if (bg != null) bg.LocalScale = new System.Numerics.Vector3(scale);
    }

    public void ShowUiAni(Node? panel, float delay, float s)
    {
        if (panel == null || panel.IsDestroying) return;
        panel.SetActive(true);
        panel.KillTweens();
        panel.LocalScale = new System.Numerics.Vector3(0.9f * s);
        Host.Tweens.Sequence(panel)
            .AppendInterval(delay)
            .Append(panel.ScaleTo(1.05f * s, StepTime))
            .Append(panel.ScaleTo(s, StepTime));
    }

    /// <summary>Back to the opener at once when there is one; otherwise the backdrop fades while the panel swells,
    /// shrinks and fades, and then the layer is destroyed.</summary>
    public void HideUiAni(Node? panel, float delay, float s)
    {
        if (ReturnToOpener()) return;
        var backdrop = Node.GetComponent<Image>();
        backdrop?.FadeTo(0f, BackdropFadeTime);
        var seq = Host.Tweens.Sequence(Node);
        if (panel == null || panel.IsDestroying)
        {
            // No panel to animate: the layer goes when its backdrop has faded.
            seq.AppendInterval(BackdropFadeTime);
        }
        else
        {
            var group = panel.GetComponent<OpacityGroup>();
            // The panel keeps blocking taps while it goes, but its buttons no longer answer.
            if (group != null) group.Interactable = false;
            seq.AppendInterval(delay)
                .Append(panel.ScaleTo(1.05f * s, StepTime))
                .Append(panel.ScaleTo(0.9f * s, StepTime));
            if (group != null) seq.Join(group.FadeTo(0f, StepTime));
        }
        seq.AppendCallback(DestroyLayer);
    }

    /// <summary>Closes the layer once: plays "button" and hides it (with or without its animation).</summary>
    public virtual void OnCloseEvent()
    {
        if (isClosing) return;
        isClosing = true;
        SoundManager.Instance.PlaySound("button");
        if (!enableUiAni)
        {
            if (!ReturnToOpener()) DestroyLayer();
            return;
        }
        HideUiAni(bg, 0f, scale);
    }

    /// <summary>Opens the layer at <paramref name="path"/> on the pop-up root in place of this one: this layer
    /// hides and comes back when the new one closes.</summary>
    public Node? OpenOver(string path)
    {
        var node = Host.Templates.Instantiate(path, UiRoots.Main());
        if (node == null) return null;
        var next = node.GetComponent<BaseUI>();
        if (next != null) next.preObj = Node;
        Node.SetActive(false);
        return node;
    }

    /// <summary>Opens the layer at <paramref name="path"/> beside this one (under the same parent) in its place:
    /// this layer hides and comes back when the new one closes. Null, and nothing changes, when the game has no
    /// such layer.</summary>
    public Node? OpenInPlace(string path)
    {
        if (!Host.Templates.Has(path)) return null;
        var node = Host.Templates.Instantiate(path, Node.Parent ?? UiRoots.Main());
        if (node == null) return null;
        var next = node.GetComponent<BaseUI>();
        if (next != null) next.preObj = Node;
        Node.SetActive(false);
        return node;
    }

    public const string ShopPath = "UI/layer/ShopLayer";
    public const string NotEnoughCoinsToast = "Not enough coins!";

    /// <summary>
    /// Pays <paramref name="price"/> coins (saved, and the coin displays told). With too few the shop opens in
    /// this layer's place, or, in a build without the shop, the player is told; then nothing is paid.
    /// </summary>
    public bool PayOrOpenShop(int price)
    {
        var save = SaveDataManager.Instance;
        if (save.GetWallet().coin < price)
        {
            SoundManager.Instance.PlaySound("button");
            if (OpenInPlace(ShopPath) == null)
            {
                Host.Log.Info($"\"{ShopPath}\" is not in the game yet; telling the player instead.");
                UITools.ShowToast(NotEnoughCoinsToast);
            }
            return false;
        }
        save.AddCoin(-price);
        save.RequestSave();
        EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
        return true;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (isPointer) OnCloseEvent();
    }

    public virtual bool OnBack()
    {
        if (closeOnBack) OnCloseEvent();
        return true;
    }

    private bool ReturnToOpener()
    {
        if (preObj == null || preObj.IsDestroying) return false;
        preObj.SetActive(true);
        DestroyLayer();
        return true;
    }

    private void DestroyLayer() => Node.Destroy();
}
