using System.Text.Json;

namespace Thistlecrown.Client;

/// <summary>Names the bone of a model that carries the transcendence aura.</summary>
public sealed class CreatureAttachEffect : Component
{
    public SceneObject? _WingTran;

    public SceneObject? WingTran => _WingTran;
}

/// <summary>The default sound names of a model. What is heard comes from its sound file.</summary>
public sealed class CreatureSound : Component
{
    public string m_Attack = "Blow_Man";
    public string m_Death = "Death_Man";
    public string m_Skill = "Debuff";
    public string m_Damage = "Damage_01";
}

/// <summary>The colours of a model's look, kept as JSON text.</summary>
public sealed class CreatureJsonColor
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web) { IncludeFields = true };

    public Color _specColor;
    public Color _mainColor;
    public Color _rimColor;
    public float _shininess;
    public float _rimPower;

    public static CreatureJsonColor? FromJson(string text) => JsonSerializer.Deserialize<CreatureJsonColor>(text, Format);

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}
