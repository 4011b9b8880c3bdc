using Platform;
using Velmora.FrameWork;

/// <summary>
/// The pooled templates of the behaviour monsters, each registered under its class name, which is its pool
/// key, and built as the base monster is.
/// </summary>
public static class MonsterBehaviourTemplates
{
    const int LoadCount = 20;

    /// <summary>Registers the templates and gives their pool descriptions.</summary>
    public static BasePoolingData<Monster_Script>[] Register_Func(TemplateRegistry _templates) =>
    [
        Register_Func<Monster_Artillery_Script>(_templates),
        Register_Func<Monster_Buffer_Script>(_templates),
        Register_Func<Monster_Evasive_Script>(_templates),
        Register_Func<Monster_Healer_Script>(_templates),
        Register_Func<Monster_Split_Script>(_templates),
    ];

    static BasePoolingData<Monster_Script> Register_Func<T>(TemplateRegistry _templates) where T : Monster_Script, new()
    {
        string key = typeof(T).Name;
        _templates.Register(key, BattleTemplates.BuildMonster<T>);
        return new BasePoolingData<Monster_Script> { basePooler = key, loadCount = LoadCount };
    }
}
