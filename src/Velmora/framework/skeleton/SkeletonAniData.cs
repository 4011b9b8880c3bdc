using Platform;

namespace Velmora.ExternalAsset.Skeleton_CSystem;

/// <summary>One animation of a skeleton named in the inspector, resolved on first use.</summary>
[Serializable]
public class SkeletonAniData
{
    public SkeletonController? iSkeletonComponent;
    public string aniNameStr = string.Empty;
    SkeletonAnimation? skeletonAni;
    bool isResolved;

    public string GetAniNameStr => aniNameStr;

    public void Init_Func(SkeletonController _component) => iSkeletonComponent = _component;

    public void CallEdit_Reset_Func() => iSkeletonComponent = null;

    public bool IsCompare_Func(string _name) => aniNameStr == _name;

    /// <summary>The animation from the component's skeleton data; a miss is kept too.</summary>
    public SkeletonAnimation? GetSkeletonAni_Func()
    {
        if (skeletonAni != null || isResolved) return skeletonAni;
        if (iSkeletonComponent == null) return null;
        skeletonAni = iSkeletonComponent.GetSkeleton?.Data.FindAnimation(aniNameStr);
        isResolved = true;
        return skeletonAni;
    }

    public static implicit operator string(SkeletonAniData _data) => _data.aniNameStr;

    public override string ToString() => aniNameStr;
}
