namespace Cascade.LevelDraft;

/// <summary>The lists of a level file that a description can place things in.</summary>
public enum MapList { Boxes, Obstacles, Big, Cage, Floor, Rubber, Tp, Setup }
