namespace Cascade.Engine.Particles;

public enum ParticleShape
{
    Circle,
    Square,
    Star,
    /// <summary>A short streak along the direction of travel.</summary>
    Spark,
}
