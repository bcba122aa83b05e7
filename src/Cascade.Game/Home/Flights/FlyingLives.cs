using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home.Flights;

/// <summary>
/// Lives given with a heart flight are credited by whoever gives them, before the heart flies (up to the
/// maximum). The heart only shows them, so a window closed mid-flight loses nothing and the next start pays
/// nothing again.
/// </summary>
public static class FlyingLives
{
    public static void Credit(int lives)
    {
        if (lives < 1) return;
        EnergyManager.Instance.AddEnergy(lives);
        SaveDataManager.Instance.RequestSave();
        SaveDataManager.Instance.Flush();
    }
}
