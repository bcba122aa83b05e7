using Cascade.Engine.Resources;

namespace Cascade.Game.LevelFlow.Boosters;

/// <summary>The in-level boosters' firing animation, under the resource path the level asks for.</summary>
public static class BoosterTemplates
{
    public static void Register(TemplateRegistry templates) => templates.Register(ToolSpine.Template, ToolSpine.Build);
}
