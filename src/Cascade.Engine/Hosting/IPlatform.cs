using Cascade.Engine.Audio;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.Hosting;

/// <summary>What a host gives the engine: somewhere to draw, input, sound, and window state.</summary>
public interface IPlatform
{
    IRenderer Renderer { get; }
    IInput Input { get; }
    IAudioDevice Audio { get; }
    /// <summary>True while the window has focus and is not minimised; the engine turns changes into pause/resume.</summary>
    bool IsFocused { get; }
}
