namespace Palisade.Game.Oribel;

/// <summary>A downloaded WAV file.</summary>
public sealed record DownloadedClip(byte[] Bytes);
