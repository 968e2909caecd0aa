/*
 * Carries one box from its fall to its removal, as two sequences of steps that the caller runs
 * within a visit. GoToBox sends the avatar off while the box is still falling; after the walk,
 * Open places the avatar, plays its clip and sets off the box's sounds and effects by fixed waits.
 * The ball is loaded into the avatar's hand beforehand and stays hidden until its moment. Remove
 * clears box and ball, at the end of Open or when the visit is broken off.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Audio;
using Lumenfold.Module.Assets;

namespace Lumenfold.Module.Planet.Visits;

/// <summary>One box on the planet: its fall, and its opening by the avatar.</summary>
internal sealed class TreasureChest(SceneObject curBox, string boxPrefabPath)
{
    private const string BallLocation = "vfx_bx_qiu";
    private const string FallSound = "bx_diaoluo";
    private const string OpeningSound = "bx_dk";
    private const float FallSeconds = 0.3f;

    private readonly Animator? animator = curBox.Get<Animator>();
    private readonly AudioSource? curAudio = curBox.Get<AudioSource>();
    /// <summary>
    /// A box without a PlayerPos child is itself the goal of the walk.
    /// </summary>
    private readonly Transform targetPlayerTransform = curBox.Transform.Find("PlayerPos") ?? curBox.Transform;
    private SceneObject? ball;

    /// <summary>The steps of the fall; the end of the avatar's walk may cut them short.</summary>
    public IEnumerable<Wait> GoToBox(Visit visit, Action onEndMove)
    {
        yield return Wait.EndOfFrame;

        // The avatar keeps the pace it has.
        visit.WalkTo(targetPlayerTransform, speed: null, onEndMove);
        VisitCamera.CutTo(curBox.Transform.Find("CameraPos"));
        PlayAudio(FallSound);
        animator?.SetTrigger("Fall");
        yield return Wait.Seconds(FallSeconds);

        VisitEffects.PlayParticleSystem(curBox.Find("vfx_bx_yanwu"));
    }

    /// <summary>The steps of the opening, timed to the avatar's clip; after the last the box is gone.</summary>
    public IEnumerable<Wait> Open(VisitingAvatar avatar)
    {
        avatar.StandIdle();
        // The ball is awaited before the clip starts, so a slow load cannot upset the timing
        // below. Without a wrist it stays null and the opening goes on without it.
        if (avatar.Root.Find(TreasureChestManager.Wrist_R) is { } wrist)
            yield return Wait.For(PackageObjects.Awaited(BallLocation, wrist, HideInHand));

        avatar.ReSetPlayer(targetPlayerTransform.Position, curBox.Transform.Position);
        yield return Wait.Seconds(1);

        // Counted from here, the lid opens at 0.8 seconds, the burst comes at 1.6, the loop at
        // 1.9, the ball at 2.2; the ball goes at 4.9 and the box at 6.9. Changing one wait shifts
        // all that follow. The avatar is still held at the end, and the caller releases it.
        avatar.Animator?.PlayResouerceDynamicClip("NA_act_openbox");
        yield return Wait.Seconds(0.8f);

        PlayAudio(OpeningSound);
        animator?.SetBool("Open", true);
        yield return Wait.Seconds(0.8f);

        VisitEffects.PlayParticleSystem(curBox.Find("vfx_bx_dk"));
        yield return Wait.Seconds(0.3f);

        curBox.Find("vfx_bx_xunhuan")?.SetActive(true);
        yield return Wait.Seconds(0.3f);

        ball.IfAlive?.SetActive(true);
        yield return Wait.Seconds(2.7f);

        ball.IfAlive?.Destroy();
        LfResManager.instance.ReleaseAsset(BallLocation);
        yield return Wait.Seconds(2);

        Remove();
        foreach (var location in (string[])[boxPrefabPath, FallSound, OpeningSound])
            LfResManager.instance.ReleaseAsset(location);
    }

    public void Remove()
    {
        // The checks let this run again after Open has already destroyed the ball or the box.
        curBox.IfAlive?.Destroy();
        ball.IfAlive?.Destroy();
    }

    private void HideInHand(SceneObject arrived)
    {
        ball = arrived;
        ball.Transform.LocalPosition = Vector3.Zero;
        // World rotation, unlike the local position above: the ball starts out upright however the
        // hand is turned.
        ball.Transform.Rotation = Quaternion.Identity;
        ball.SetActive(false);
    }

    private void PlayAudio(string location)
    {
        if (curAudio is null)
            return;

        LfResManager.instance.LoadRemoteAssetAsync<AudioClip>(location, clip =>
        {
            // The box may have been removed while the clip was loading.
            if (clip is null || !curAudio.IsAlive)
                return;

            curAudio.Clip = clip;
            curAudio.Loop = false;
            curAudio.Play();
        });
    }
}
