using Cascade.Engine.Resources;

namespace Cascade.Game.LevelFlow.Revive;

/// <summary>The revive offer and the out-of-moves banner under the resource paths the level end opens.</summary>
public static class ReviveTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(LevelScreens.ReviveLayer, FuhuoLayerTemplate.Build);
        templates.Register(LevelScreens.OutOfMovesBanner, OutOfMove.Build);
    }
}
