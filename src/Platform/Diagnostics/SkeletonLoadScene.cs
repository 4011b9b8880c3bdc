using System.Numerics;

namespace Platform;

/// <summary>
/// A crowd of animated skeletons for measuring the skeleton runtime, as the battle drives them: each attacks,
/// reads its fire bone when "FireEvt" fires, idles a while and attacks again. The benchmark times it and a test
/// checks that its steady-state frame allocates nothing. The data needs "Idle" and "Attack" animations.
/// </summary>
public sealed class SkeletonLoadScene
{
    readonly List<SkeletonAnimator> animators = new();

    public IReadOnlyList<SkeletonAnimator> Animators => animators;
    /// <summary>"FireEvt" events heard so far.</summary>
    public int Shots { get; private set; }
    /// <summary>Where the latest shot left, in the world.</summary>
    public Vector2 LastShot { get; private set; }

    SkeletonLoadScene() { }

    public static SkeletonLoadScene Build(Engine engine, SkeletonData data, int count)
    {
        var scene = new SkeletonLoadScene();
        var camera = new SceneObject("Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 12;
        for (int i = 0; i < count; i++)
        {
            var obj = new SceneObject("Fighter", engine: engine);
            obj.Transform.LocalPosition = new Vector3(i % 20 - 9.5f, i / 20 * 2 - 10, 0);
            var animator = obj.AddComponent<SkeletonAnimator>();
            animator.Data = data;
            animator.SortingOrder = i / 20;
            new Fighter(scene, animator, rest: 0.2f + i % 7 * 0.05f);
            animator.State!.SetAnimation(0, "Attack", false).TrackTime = i % 10 * 0.05f;
            scene.animators.Add(animator);
        }
        return scene;
    }

    sealed class Fighter
    {
        readonly SkeletonLoadScene scene;
        readonly SkeletonAnimator animator;
        readonly float rest;

        public Fighter(SkeletonLoadScene scene, SkeletonAnimator animator, float rest)
        {
            this.scene = scene;
            this.animator = animator;
            this.rest = rest;
            animator.State!.Completed += OnCompleted;
            animator.State.EventFired += OnEvent;
        }

        void OnCompleted(TrackEntry entry)
        {
            if (entry.Name != "Attack") return;
            var state = animator.State!;
            state.SetAnimation(0, "Idle", true);
            state.AddAnimation(0, "Attack", false, rest);
        }

        void OnEvent(TrackEntry entry, SkeletonEvent e)
        {
            if (e.Name != "FireEvt") return;
            scene.Shots++;
            scene.LastShot = animator.GetBonePosition("FireBone", BoneSpace.World);
        }
    }
}
