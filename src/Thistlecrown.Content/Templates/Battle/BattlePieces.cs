namespace Thistlecrown.Content;

/// <summary>What the battle's templates need beyond the kit.</summary>
internal static class BattlePieces
{
    extension(Piece piece)
    {
        /// <summary>Lets the game choose the sprite from another atlas than its first one's.</summary>
        public Piece InAtlas(string name) =>
            piece.With<AtlasSprite>(sprite => (sprite.AtlasName, sprite.Atlas) = (name, Asset.Link<Atlas>(nameof(BUNDLELIST.ATLAS), name)));

        /// <summary>Fades while a unit stands under it.</summary>
        public Piece Yields() => piece.With<Widget>().With<PanelYield>();

        /// <summary>Has its tweens follow the game speed, as the timers that end a banner do.</summary>
        public Piece OnGameClock() => piece.WhenPlaced(_ =>
        {
            foreach (var tween in piece.Object.AllBelow<UITweener>(inactiveToo: true)) tween.ignoreTimeScale = false;
        });
    }
}
