namespace Thistlecrown.Client;

/// <summary>The textures of the stone and frozen looks of a battle. None is loaded, so those looks make do without.</summary>
public sealed class CInGameShaderTexture
{
    public UICustomTexture? StoneTexture { get; init; }
    public UICustomTexture? StoneBump { get; init; }
    public Texture? FrozenCube { get; init; }
}
