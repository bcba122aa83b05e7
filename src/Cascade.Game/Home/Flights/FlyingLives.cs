using Cascade.Engine;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home.Flights;

/// <summary>
/// Rides on a flying heart and credits its lives when the heart goes: normally as it lands, but also when the
/// screen is left mid-flight, so lives that were paid for are never lost. One life adds one; any other number
/// fills the lives.
/// </summary>
public sealed class FlyingLives : Component
{
    public int lives;
    private bool _credited;

    protected override bool Updates => false;

    public bool Credited => _credited;

    protected override void OnDestroy() => Credit();

    public void Credit()
    {
        if (_credited) return;
        _credited = true;
        Credit(lives);
    }

    public static void Credit(int lives)
    {
        if (lives == 1) EnergyManager.Instance.AddEnergy(1);
        else EnergyManager.Instance.FillEnergy();
        SaveDataManager.Instance.RequestSave();
    }
}
