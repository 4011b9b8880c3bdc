using System.Numerics;
using Platform;
using Velmora.Effect;

/// <summary>
/// The puff a monster leaves when it dies, its particles drawn in the material and tinted in the colour the
/// monster table gives the monster's element. An element the table leaves out gets the template's own look,
/// so a pooled effect never keeps the tint of its previous monster.
/// </summary>
public class Effect_MonsterDie_Script : Effect_OneShot_Script
{
    /// <summary>The particles the element tints, set in the template.</summary>
    public ParticleEmitter? psRenderer;

    MaterialKind baseMaterial;
    Color baseColor = Color.White;

    public override void Init_Func()
    {
        if (psRenderer != null) (baseMaterial, baseColor) = (psRenderer.Material, psRenderer.Color);
        base.Init_Func();
    }

    /// <summary>Takes the death effect from its pool and, when asked, plays it at the position in the element's look.</summary>
    public static Effect_Script? Activate_Func(Vector2 _pos, ElementType _element, bool _isActive)
    {
        var effect = Spawn_Func(EffectKey.MonsterDie);
        if (!_isActive || effect == null) return effect;
        effect.Activate_Func(_pos, 0f);
        if (effect is Effect_MonsterDie_Script die) die.SetElement_Func(_element);
        return effect;
    }

    void SetElement_Func(ElementType _element)
    {
        if (psRenderer == null) return;
        var look = global::DataBase_Manager.Instance?.GetMonster?.monsterDieEffectMaterialDic.GetValueOrDefault(_element);
        psRenderer.Material = look?.materialKind ?? baseMaterial;
        psRenderer.Color = look?.color ?? baseColor;
    }
}
