namespace Engine.Tweening;

/// <summary>The progress curves a tween can follow.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>How a tween repeats: from the start again, back and forth, or carrying on from where the last loop ended.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
    Incremental,
}
