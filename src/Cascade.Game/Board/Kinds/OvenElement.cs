using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Board;

/// <summary>
/// The oven (kind bowtie): it opens and closes at the end of every turn, and stays open once fewer than two moves
/// are left. A closed oven ignores hits; an open one goes at the first.
/// </summary>
public sealed class OvenElement : AnimatedElement
{
    public const string Asset = "OvenElement";
    public const string Open = "open", Close = "close";
    public const string ToggleSound = "bowtie";
    /// <summary>A second toggle within this time of the first is ignored.</summary>
    public const float StateLockTime = 0.2f;

    /// <summary>A toggle happened less than <see cref="StateLockTime"/> ago.</summary>
    public bool m_stateLock;

    public static readonly KindLook Look = new(Asset, new Vector2(80, 80),
        new[] { KindPictures.OvenClosed, KindPictures.OvenOpen },
        new SkeletonClipSet()
            .Add(Open, 0.3f, ClipPoses.Pop(0, 1, 0.08f))
            .Add(Close, 0.3f, ClipPoses.Pop(1, 0, 0.08f)));

    public static OvenElement Build(Node parent) => Build(parent, new OvenElement(), Look);

    private Action? _release;

    /// <summary>Open when <paramref name="open"/> is 1, closed otherwise; listens for the turn end's toggle.</summary>
    public void InitBowtie(int x, int y, int open)
    {
        SetCellTo(x, y);
        m_kind = (int)ElementKind.bowtie;
        m_level = 1;
        if (open == 1)
        {
            m_closing = false;
            Play(Open);
        }
        else
        {
            m_closing = true;
            Play(Close);
        }
        EventCenter.Instance.AddListener(this, EventNames.ChangeOvenOpenState, OnOvenStateChange);
    }

    /// <summary>Opens a closed oven.</summary>
    public void OpenBowtie()
    {
        if (!m_closing) return;
        m_closing = false;
        Play(Open);
    }

    /// <summary>Closes an open oven.</summary>
    public void CloseBowtie()
    {
        if (m_closing) return;
        m_closing = true;
        Play(Close);
    }

    /// <summary>The turn end's toggle: flip, or open for good when fewer than two moves are left.</summary>
    public void OnOvenStateChange()
    {
        if (m_stateLock) return;
        m_stateLock = true;
        Invoke(nameof(SetAction), StateLockTime, _release ??= SetAction);
        int moves = GameControl.Instance?.m_moveNum ?? 0;
        if (m_closing || moves < 2)
        {
            Play(Open);
            m_closing = false;
        }
        else
        {
            Play(Close);
            m_closing = true;
        }
        SoundManager.Instance.PlaySound(ToggleSound);
    }

    /// <summary>Ends the lock after a toggle.</summary>
    public void SetAction() => m_stateLock = false;
}
