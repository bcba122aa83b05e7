using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Team.Chat;

/// <summary>
/// The chat's keyboard: a bar with a text field, a send button and a close button over the view's buttons.
/// Enter or the send button is "done" when the text is not blank; Esc first leaves the field, then closes the
/// bar. The field takes at most <see cref="TeamLimits.ChatMessage"/> characters.
/// </summary>
public sealed class ChatKeyboard : Component, IBackHandler
{
    public InputField? m_input;
    public Button? m_sendBtn;
    public Button? m_closeBtn;

    /// <summary>The player finished a text that is not blank.</summary>
    public event Action<string>? Done;

    protected override bool Updates => false;

    public bool IsOpen => Node.ActiveSelf;
    public string Text => m_input?.Text ?? "";

    // Bound on waking, since the bar may be opened and typed into before its first frame.
    protected override void Awake()
    {
        m_sendBtn?.OnClick.AddListener(OnSendClick);
        m_closeBtn?.OnClick.AddListener(OnCloseClick);
        if (m_input == null) return;
        m_input.CharacterLimit = TeamLimits.ChatMessage;
        m_input.Submitted += _ => Submit();
        m_input.ValueChanged += _ => RefreshSend();
        RefreshSend();
    }

    public static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(text);

    /// <summary>Shows the bar with <paramref name="text"/>, the field taking the keys unless told otherwise.</summary>
    public void Open(string text, bool focus = true)
    {
        Node.SetActive(true);
        if (m_input == null) return;
        m_input.Text = text;
        RefreshSend();
        if (focus) m_input.Focus();
    }

    public void Close()
    {
        m_input?.Unfocus();
        Node.SetActive(false);
    }

    private void OnSendClick()
    {
        SoundManager.Instance.PlayButton();
        Submit();
    }

    private void OnCloseClick()
    {
        SoundManager.Instance.PlayButton();
        Close();
    }

    private void Submit()
    {
        var text = Text;
        if (IsBlank(text)) return;
        Done?.Invoke(text);
    }

    private void RefreshSend()
    {
        if (m_sendBtn != null) m_sendBtn.Interactable = !IsBlank(Text);
    }

    public bool OnBack()
    {
        if (!IsOpen) return false;
        Close();
        return true;
    }
}
