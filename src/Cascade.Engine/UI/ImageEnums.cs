namespace Cascade.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts. <see cref="Auto"/>: left for horizontal, bottom for vertical, top (12 o'clock) for radial.</summary>
public enum FillOrigin { Auto, Left, Right, Bottom, Top }

/// <summary>The shape an image's alpha hit test uses in place of reading texture pixels.</summary>
public enum HitShape { Rect, Ellipse }
