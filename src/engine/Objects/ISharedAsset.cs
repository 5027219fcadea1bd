namespace Korvane.Engine;

/// <summary>Marks data that clones share with their template instead of copying (textures, clips).</summary>
internal interface ISharedAsset
{
}
