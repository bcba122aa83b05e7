namespace Cascade.Game.Board;

/// <summary>
/// Values of a piece's <c>m_kind</c>. A special piece has kind -1 (no member); the pizza box uses 11, which the
/// game writes as a number (<see cref="PizzaKind"/>).
/// </summary>
public enum ElementKind
{
    nomal = 0,
    egg = 1,
    vase = 2,
    bird = 3,
    pig = 4,
    pearl = 5,
    flower = 6,
    rock = 7,
    bowtie = 8,
    bag = 9,
    Lantern = 10,
}

public static class ElementKinds
{
    public const int Special = -1;
    public const int PizzaKind = 11;
}
