/*
 * Registers sheets, effect templates, marks, weather and drop boxes in their bundles. An entry of
 * Effects.All gives both a template and a particle row, joined by TemplateName, whereas the marks,
 * weather and boxes get a template alone. Templates are built later by their factories, but the
 * rows are filled during Register.
 */
namespace Thistlecrown.Content;

/// <summary>Builds the effects of the battle, and the particle table.</summary>
public sealed class EffectTemplates : IContentSource
{
    private const BUNDLELIST Common = BUNDLELIST.PREFABS_EFFECT_COMMON;

    public void Register(ContentBuild build)
    {
        build.Add(Common, Motifs.SheetName, Motifs.DrawSheet);
        build.Add(Common, SheetBurst.SheetName, SheetBurst.DrawSheet);
        build.Add(Common, BubblingSheet.SheetName, BubblingSheet.DrawSheet);
        build.Add(Common, RisingColumn.StreaksName, RisingColumn.DrawStreaks);
        foreach (var effect in Effects.All)
        {
            build.Template(Common, () => Emitter.FieldTemplate(effect.TemplateName, effect.Layers()));
            // Reading Seconds builds the layers at once, so an effect without a recipe or with no
            // layers at all throws here and not when its template is made.
            build.Rows(new DATA_PARTICLE_RESOURCE
            {
                m_iIndex = effect.Id,
                m_szResourceName = effect.TemplateName,
                m_fParticleLifeTime = effect.Seconds,
            });
        }

        Func<SceneObject>[] named =
            [Marks.Selection, Marks.AllyTarget, Marks.EnemyTarget, Marks.TutorialTarget, DropBoxes.DropEffect, DropBoxes.OpenEffect];
        foreach (var make in named) build.Template(Common, make);
        foreach (var level in Enumerable.Range(1, Marks.HighestTranscendence)) build.Template(Common, () => Marks.Transcendence(level));
        foreach (var weather in Enum.GetValues<Weather>())
            build.Template(BUNDLELIST.PREFABS_EFFECT_ENV, () => WeatherEffects.Make(weather));

        build.Template(BUNDLELIST.PREFABS_EFFECT_DROPITEMS, DropBoxes.GoldBox);
        build.Template(BUNDLELIST.PREFABS_EFFECT_DROPITEMS, DropBoxes.ItemBox);
    }
}
