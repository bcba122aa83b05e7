namespace Cascade.Engine.Input;

/// <summary>Turns the frame's raw input into pointer and key events on nodes.</summary>
public sealed partial class PointerRouter
{
    private readonly GameHost _host;
    internal PointerRouter(GameHost host) => _host = host;

    internal void Process(InputFrame frame) { _ = _host; _ = frame; }

    /// <summary>A node is being destroyed: forget any capture or focus on it.</summary>
    internal void Forget(Node node) { }
}
