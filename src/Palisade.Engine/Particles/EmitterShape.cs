namespace Palisade.Engine;

/// <summary>Where particles are born. A circle and a ring lie on the ground.</summary>
public enum EmitterShape
{
    Sphere,
    Hemisphere,
    Shell,
    Circle,
    Ring,
    Box,
}
