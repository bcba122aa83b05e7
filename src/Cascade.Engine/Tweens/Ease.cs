namespace Cascade.Engine.Tweens;

/// <summary>The curves a tween can follow. "In" starts slow, "Out" ends slow; Back overshoots by the tween's overshoot.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InBack, OutBack, InOutBack,
    OutBounce,
    OutElastic,
}

/// <summary>How a looping tween starts its next pass: from the start again, or back the way it came.</summary>
public enum LoopType { Restart, Yoyo }
