/*
 * Computes m_vCurPos frame by frame from the start, target and curve given to AddEvent, and once
 * the time is up hands Update on to the chained event.
 */
namespace Thistlecrown.Client;

/// <summary>Moves a point along a curve, by the frame's own time. It moves no object.</summary>
public sealed class CAnimationEventPosition : CAnimationEventBase
{
    private Vector2 m_vOriPos;
    private Vector2 m_vTargetPos;

    public CAnimationEventPosition() => _enEventType = enEventType.enEVENTTYPE_COLOR;

    public Vector2 m_vCurPos { get; private set; }

    public override void AddEvent(Vector2 vPos_1, Vector2 vPos_2, enAnimationType enType, float fVel, float fSpeed, float fTime)
    {
        base.AddEvent(vPos_1, vPos_2, enType, fVel, fSpeed, fTime);
        m_vOriPos = m_vCurPos = vPos_1;
        m_vTargetPos = vPos_2;
    }

    public override bool Update(float fElapsedTime)
    {
        if (!_IsActive) return base.Update(fElapsedTime);

        // The base call advances the timer and may end the event, yet the position below is still
        // set in that last call.
        base.Update(Clock.Delta);
        var progress = _fTargetTime > 0 ? _fTimer / _fTargetTime : 1;
        // LERP starts from the current point, not the first: from 0 to 10, progress 0.25 and then
        // 0.5 gives 2.5 and then 6.25.
        m_vCurPos = _enAnimationType switch
        {
            enAnimationType.enANITYPE_VESSEL => m_vCurPos with { X = m_vOriPos.X * (1 - progress) + progress * m_vTargetPos.X },
            enAnimationType.enANITYPE_SIN => m_vCurPos with { X = m_vOriPos.X - MathF.Abs(MathF.Sin(_fTimer * _fSpeed)) * _fVelopcity },
            enAnimationType.enANITYPE_LERP => Vector2.Lerp(m_vCurPos, m_vTargetPos, Maths.ClampToUnit(progress)),
            _ => m_vCurPos,
        };
        return true;
    }
}
