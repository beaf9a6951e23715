namespace Thistlecrown.Client;

/// <summary>How a clone takes its parent.</summary>
public enum SetTransformType : byte
{
    /// <summary>At the parent's origin, with unit scale.</summary>
    Default,

    /// <summary>With the local position and scale that it had before.</summary>
    OriginValue,

    /// <summary>Where it stood in the world.</summary>
    IgnoreValue,
}

/// <summary>The kinds of scene object that a battle loads.</summary>
public enum BattlePathType : byte { Camera, Map, MapEnvironment, Mark, EffectCommon, Grid, Texture, DropItems, Creature, Obstacle }

/// <summary>The kinds of data file that a battle loads.</summary>
public enum RootInfoPath : byte { CameraEvent, StageInfo, SkillRange, BossTileRange }

/// <summary>The kinds of built-in map asset.</summary>
public enum LightMapPath { LightMap }
