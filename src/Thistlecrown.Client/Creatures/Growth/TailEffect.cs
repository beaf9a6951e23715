/*
 * Flies a spark along a curve drawn by four points, from the material's position to the base's.
 * Init builds the effect and must come first, since the other methods use its objects unchecked.
 * Action only raises a flag; each Update then advances _Time from 0 towards 1 and moves the head,
 * until Land resets the flight. Clear also ends a flight, and hides the whole effect.
 */
namespace Thistlecrown.Client;

/// <summary>A spark that flies along a curve, ever faster, from a material to the creature that it has strengthened.</summary>
public sealed class TailEffect
{
    public const string Template = "Fx_UI_Cha_reinforce_All";
    public const string TrailName = "FX_UI_Cha_reinforce_trail";
    public const string HeadName = "FX_UI_Cha_reinforce_trail2";
    public const string EndName = "Fx_UI_Cha_reinforce_End";
    public const string StartName = "Fx_UI_Cha_reinforce_start";

    private const float StartSpeed = 0.2f;
    private const float _BezierAddSpeed = 0.03f;
    private const float _EndDistance = 0.1f;

    private SceneObject _ReinforceEffect = null!;
    private SceneObject _ReinforceTailEffect = null!;
    private SceneObject _BaseTransform = null!;
    private SceneObject _MaterialTransform = null!;
    private SceneObject _BezierPoint1 = null!;
    private SceneObject _BezierPoint2 = null!;
    private bool _StartAction;
    private float _BezierSpeed = StartSpeed;
    private float _Time;

    public void Init(SceneObject BaseTransform, SceneObject MaterialTransform, SceneObject BezierPoint1, SceneObject BezierPoint2)
    {
        (_BaseTransform, _MaterialTransform, _BezierPoint1, _BezierPoint2) = (BaseTransform, MaterialTransform, BezierPoint1, BezierPoint2);
        _ReinforceEffect = GrowthParts.CreateEffect(Template, MaterialTransform, SetTransformType.IgnoreValue)!;
        _ReinforceEffect.LocalPosition = Vector3.Zero;
        _ReinforceTailEffect = _ReinforceEffect.Child($"{TrailName}/{HeadName}")!;
        _ReinforceEffect.Child(EndName).SetShown(false);
        _ReinforceEffect.Child(StartName).SetShown(false);
        // Needs both effect objects, so it comes last.
        Clear();
    }

    /// <summary>
    /// A call in mid-flight restarts nothing, since only Land resets _Time and the speed.
    /// </summary>
    public void Action() => _StartAction = true;

    public void Update()
    {
        if (!_StartAction) return;

        _ReinforceEffect.Active = _ReinforceTailEffect.Active = true;
        _Time += Clock.Delta * _BezierSpeed;
        // The points are read on each call, so the curve follows objects that move.
        _ReinforceTailEffect.Position = UtilFunc.GetPointOnBezierCurve(
            _MaterialTransform.Position, _BezierPoint1.Position, _BezierPoint2.Position, _BaseTransform.Position, _Time);
        // Raised after the move: with a Delta of 0.1, _Time goes to 0.02, then at speed 0.23 to
        // 0.043.
        _BezierSpeed += _BezierAddSpeed;

        // A long frame can carry the head past its goal without ever bringing it near.
        if (_Time >= 1 || Vector3.Distance(_BaseTransform.Position, _ReinforceTailEffect.Position) <= _EndDistance) Land();
    }

    public void Clear()
    {
        Land();
        _ReinforceEffect.Active = false;
    }

    /// <summary>
    /// Hides the head alone; the effect around it stays active until Clear.
    /// </summary>
    private void Land()
    {
        (_StartAction, _Time, _BezierSpeed) = (false, 0, StartSpeed);
        _ReinforceTailEffect.LocalPosition = Vector3.Zero;
        _ReinforceTailEffect.Active = false;
    }
}
