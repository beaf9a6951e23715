namespace Thistlecrown.Journeys;

/// <summary>The shared pictures that belong to no atlas: one load for many users, and when they leave.</summary>
public sealed class TextureCacheTests : Journey
{
    private const BUNDLELIST Icons = BUNDLELIST.TEXTURE_ICON_ITEMICON;

    [Fact]
    public void A_picture_is_loaded_once_and_leaves_when_its_last_user_lets_it_go() => Isolated(() =>
    {
        var cache = new UICustomTextureManager();
        var name = AnIconName();
        var shown = cache.GetTexture(Icons, name);
        Assert.Same(shown, cache.GetTexture(Icons, name));
        Assert.Same(shown.Sprite!.Texture, shown.Texture);
        Assert.Equal((shown.Texture!.Width, shown.Texture.Height), ((int)shown.TextureWidth, (int)shown.TextureHeight));

        // A second user keeps it through the first one's leaving.
        Assert.Same(shown, cache.AddTexture(Icons, name));
        Assert.True(cache.RemoveTexture(name));
        cache.DeleteTexture();
        Assert.Same(shown, cache.FindTexture(name));

        cache.RemoveTexture(name);
        cache.DeleteTexture();
        Assert.Null(cache.FindTexture(name));
        Assert.Null(shown.Sprite);
        Assert.Null(shown.Texture);

        // A name that loads nothing gives an empty entry, which is not kept.
        var nothing = cache.GetTexture(Icons, "");
        Assert.Null(nothing.Texture);
        Assert.Null(cache.FindTexture(""));
    });

    [Fact]
    public void A_picture_taken_up_again_before_the_queue_is_emptied_stays() => Isolated(() =>
    {
        // As when one battle grid lets the attack mark go and the next one takes it.
        var cache = new UICustomTextureManager();
        var mark = cache.AddTexture(SkillGrid.MarkTexture);
        cache.RemoveTexture(SkillGrid.MarkTexture);
        Assert.Same(mark, cache.AddTexture(SkillGrid.MarkTexture));

        cache.DeleteTexture();

        Assert.Same(mark, cache.FindTexture(SkillGrid.MarkTexture));
        Assert.NotNull(mark.Texture);
        Assert.Null(mark.Sprite);
    });

    [Fact]
    public void Clearing_all_lets_every_picture_go_also_those_in_use() => Isolated(() =>
    {
        var cache = new UICustomTextureManager();
        UICustomTexture[] entries = [cache.AddTexture(SkillGrid.MarkTexture), cache.AddTexture(Icons, AnIconName())];

        cache.AllClear();

        Assert.All(entries, entry => Assert.Null(cache.FindTexture(entry.TexName)));
        Assert.All(entries, entry => Assert.True(entry.Texture == null && entry.Sprite == null));
    });

    private static string AnIconName()
    {
        CDATA_ITEM_NEW.LoadIfEmpty();
        return CDATA_ITEM_NEW.Rows.First(row => row.m_enItemType == _enItemStatusType.ITEMTYPE_EQUIPITEM).m_szIconName;
    }
}
