namespace FiveDays.Engine.Animation;

/// <summary>What a curve drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,

    /// <summary>Euler z rotation in degrees.</summary>
    RotationZ,

    /// <summary>The <c>AlphaGroup</c>'s alpha.</summary>
    GroupAlpha,

    /// <summary>The alpha of the image, text or mesh text colour.</summary>
    ColorAlpha,

    /// <summary>The object's own active flag: on above 0.5.</summary>
    Active,
}
