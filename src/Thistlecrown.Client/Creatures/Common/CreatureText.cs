namespace Thistlecrown.Client;

/// <summary>How a creature's level, reinforcement and stars are written on its icons.</summary>
public static class CreatureText
{
    public static string LevelPrefix => StringTableManager.GetData(GeneralText.Lv);

    public static string Level(int level) => $"{LevelPrefix}{level}";

    public static string Force(int count) => $"+{count}";

    /// <summary>Whether a creature shows its transcendence in place of its grade.</summary>
    public static bool IsTranscended(int grade, int awake) => grade >= GameRule.MaxGrade && awake >= 1;

    /// <summary>Shows the transcendence stars when there are any, and otherwise those of the grade.</summary>
    public static void ShowStars(AtlasSprite? gradeStars, int grade, AtlasSprite? transcendenceStars, int awake)
    {
        gradeStars.SetShown(false);
        transcendenceStars.SetShown(false);
        if (awake > 0) transcendenceStars.ShowSprite(string.Format(GameRule.TranscendenceThumbnailStarFormat, awake));
        else gradeStars.ShowSprite(UtilFunc.CreatureSpriteName(grade));
    }

    /// <summary>Shows the background of a quality, counted from 1, and hides the others.</summary>
    public static void ShowQuality(IEnumerable<SceneObject> backgrounds, int quality)
    {
        foreach (var (index, background) in backgrounds.Index()) background.SetShown(index + 1 == quality);
    }
}
