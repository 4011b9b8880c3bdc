using System.Numerics;
using Platform;

// The hero manager built in code on the field, with one prepared unit per hero slot beyond the tower.
public sealed partial class HeroSystem_Manager
{
    /// <summary>Where the joining heroes stand, in slot order: two beside the stronghold, two behind it.</summary>
    static readonly Vector2[] PreparePosArr = [new(-2.2f, -0.8f), new(2.2f, -0.8f), new(-1.2f, 1.6f), new(1.2f, 1.6f)];

    /// <summary>The manager under the parent with its prepared heroes, each hidden until a hero joins on it.</summary>
    public static HeroSystem_Manager Create_Func(Transform _parent)
    {
        var obj = new SceneObject(nameof(HeroSystem_Manager), parent: _parent);
        var manager = obj.AddComponent<HeroSystem_Manager>();
        manager.characterParentTrf = obj.Transform;
        for (int i = 0; i < PreparePosArr.Length; i++)
        {
            var heroObj = new SceneObject(nameof(Hero_Script) + "_" + (i + 1), parent: obj.Transform);
            heroObj.Transform.LocalPosition = new Vector3(PreparePosArr[i], 0f);
            manager.prepareHeroClassList.Add(heroObj.AddComponent<Hero_Script>());
        }
        return manager;
    }
}
