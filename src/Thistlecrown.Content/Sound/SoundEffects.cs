/*
 * Registers effect sounds with the content build in two ways. Register walks three enums and
 * passes each value to Add, which files a sound under the value's name and a table row under its
 * number, so the row's resource name must match the sound's. Three more sounds go in by path
 * alone, with no row.
 */
using SoundType = Thistlecrown.Tables.DATA_SOUND_TYPE._enSoundType;

namespace Thistlecrown.Content;

/// <summary>Builds every effect sound with its table row, and those that the download game needs before there is any bundle.</summary>
public sealed class SoundEffects : IContentSource
{
    private const string BuiltInFolder = "Sound/BuildSound/";
    private const float Volume = 0.6f;

    /// <summary>What is heard all the time is kept lower.</summary>
    private const float ClickVolume = 0.4f;

    public void Register(ContentBuild build)
    {
        // Enum names that share a number come back as equal values, so Distinct keeps a number
        // from being added twice.
        foreach (var sound in Enum.GetValues<enSoundFXUI>().Distinct())
            Add(build, (int)sound, sound.ToString(), SoundType.UI, () => InterfaceSounds.Of(sound));
        // Compared by number, not name: what the loop above has added is skipped here.
        foreach (var sound in Enum.GetValues<enSoundFXBattle>().Where(sound => !Enum.IsDefined((enSoundFXUI)sound)))
            Add(build, (int)sound, sound.ToString(), SoundType.BATTLE, () => InterfaceSounds.Of(sound));
        foreach (var sound in Enum.GetValues<BattleSound>())
            Add(build, (int)sound, sound.ToString(), SoundType.BATTLE, () => BattleSounds.Of(sound));

        build.BuiltIn(BuiltInFolder + "Game_Start", () => InterfaceSounds.Fanfare("C5 E5 C5+G5:3").ToSound());
        build.BuiltIn(BuiltInFolder + "Card_Open", () => InterfaceSounds.CardFlip().ToSound());
        build.BuiltIn(BuiltInFolder + "Card_Match", () => InterfaceSounds.Chime("E5 G5 C6:2", 0.07f).ToSound());
    }

    private static void Add(ContentBuild build, int number, string name, SoundType type, Func<Tape> record)
    {
        // Only the first test is a range; the other two match a single number each.
        var isClick = number is <= (int)enSoundFXUI.BUTTON_LARGE or (int)enSoundFXBattle.TURNCHANGE or (int)enSoundFXBattle.CREATURE_CLICK;
        // Recording waits inside the lambda until the build calls for the sound.
        build.Add(BUNDLELIST.SOUND_FX_FX, name, () => record().ToSound());
        build.Rows(new DATA_SOUND_FX
        {
            m_iIndex = number,
            m_enSoundType = type,
            m_ResourceName = name,
            m_fVolume = isClick ? ClickVolume : Volume,
        });
    }
}
