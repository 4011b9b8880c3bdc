using Platform;

namespace Velmora.Effect;

/// <summary>Starts its particle emitter and reports done once the emitter has stopped and its last particle died.</summary>
public class Effect_Element_ParticleSystem_Script : Effect_Element_Script
{
    /// <summary>The emitter, which is also the renderer that takes the sorting order.</summary>
    public ParticleEmitter? ps;

    public ParticleEmitter? GetPS => ps;

    public override void Init_Func(Action<Effect_Element_Script> _playDoneDel)
    {
        base.Init_Func(_playDoneDel);
        if (ps != null) ps.Stopped += OnStopped;
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        ps?.Play();
    }

    public override void SetSortingOrderElem_Func(int _order)
    {
        if (ps != null) ps.SortingOrder = _order;
    }

    public override void Deactivate_Func()
    {
        base.Deactivate_Func();
        ps?.Stop();
    }

    void OnStopped(ParticleEmitter _ps) => ReportDone_Func();
}
