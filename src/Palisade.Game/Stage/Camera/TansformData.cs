namespace Palisade.Game;

/// <summary>A remembered rotation and position.</summary>
public readonly record struct TansformData(Quaternion Quaternion, Vector3 Postion);
