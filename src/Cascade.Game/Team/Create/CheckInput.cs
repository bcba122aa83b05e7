using System.Text;
using System.Text.RegularExpressions;
using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Team.Create;

/// <summary>
/// Keeps the input field it sits on to letters, digits and blanks. Whatever else gets in (typed or pasted) is
/// taken out again at once and the player is told, once per change.
/// </summary>
public sealed partial class CheckInput : Component
{
    public const string NotSupported = "This character is not supported!";

    public Regex m_regex = Allowed();
    public InputField? m_input;

    protected override bool Updates => false;

    protected override void Awake()
    {
        m_input ??= GetComponent<InputField>();
        if (m_input != null) m_input.ValueChanged += OnValueChanged;
    }

    protected override void OnDestroy()
    {
        if (m_input != null) m_input.ValueChanged -= OnValueChanged;
    }

    public void OnValueChanged(string text)
    {
        if (text.Length == 0 || m_regex.IsMatch(text) || m_input == null) return;
        var kept = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
            if (IsAllowed(text[i])) kept.Append(text[i]);
        m_input.Text = kept.ToString();
        TeamText.Tip(NotSupported, System.Numerics.Vector3.Zero);
    }

    private static bool IsAllowed(char c) => c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '0' and <= '9') or ' ';

    [GeneratedRegex("^[A-Za-z0-9 ]+$")]
    private static partial Regex Allowed();
}
