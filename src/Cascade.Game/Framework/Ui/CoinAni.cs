using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>A flying coin: keeps a reference to its own image for whoever animates it.</summary>
public sealed class CoinAni : Component
{
    public Image? image;

    protected override void Start() => image = Node.GetComponent<Image>();
}
