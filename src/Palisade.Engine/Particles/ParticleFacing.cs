namespace Palisade.Engine;

/// <summary>How a particle is turned.</summary>
public enum ParticleFacing
{
    /// <summary>A sprite faces the camera; a mesh tumbles.</summary>
    Camera,

    /// <summary>Its top points along its motion, and it grows longer with speed.</summary>
    Stretched,

    /// <summary>A sprite lies on the ground; a mesh stands on it.</summary>
    Flat,

    /// <summary>It stands, and turns to the camera about the vertical only.</summary>
    Upright,
}
