namespace Palisade.Game.Oribel;

/// <summary>A downloaded picture, still in the format of its file.</summary>
public sealed record DownloadedTexture(byte[] Bytes);
