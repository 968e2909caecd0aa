/*
 * Places the main camera, and a cube if there is one, by a placement type. Initialize must come
 * first, since moves without a live camera are refused with a warning.
 * SetPersonalityDemandTransform glides to a new type, while Initialize and ResetToDefault jump;
 * both ways end in ApplyTransform, which looks up the positions and has Move set or tween each
 * transform. Cleanup stops the tweens that are still running.
 */
using Lumenfold.Engine.Graphics;

using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cameras;

/// <summary>Moves the personality test's camera between the placements that the host asks for.</summary>
public sealed class PersonalityTestCameraController : Component
{
    public float transitionDuration = 1;

    private Camera? mainCamera;
    private SceneObject? testCube;
    private PersonalityTestDemandTransType currentType;

    /// <summary>
    /// MidBig has no arm of its own and gets the last one, as does any type not named here.
    /// </summary>
    public static Vector3 GetCameraPosition(PersonalityTestDemandTransType type) => type switch
    {
        PersonalityTestDemandTransType.MidLeftSmall => new Vector3(1.9f, 0, -13),
        PersonalityTestDemandTransType.TopLeftSmall => new Vector3(1.9f, -2, -13),
        _ => new Vector3(0, 0, -7.5f),
    };

    /// <summary>The cube stays at the origin in every placement.</summary>
    public static Vector3 GetTestCubePosition(PersonalityTestDemandTransType type) => Vector3.Zero;

    /// <summary>Takes the camera and the cube, and puts the camera in the middle at once.</summary>
    public void Initialize(Camera? camera, SceneObject? cube)
    {
        mainCamera = camera;
        testCube = cube;
        if (mainCamera.IsAlive)
            ApplyTransform(PersonalityTestDemandTransType.MidBig, useAnimation: false);
    }

    public void SetPersonalityDemandTransform(PersonalityTestDemandTransType type)
    {
        // Asking again for the current type must not restart the tween that may be on its way
        // there.
        if (type == currentType)
        {
            Log.Info($"性格测试变换类型相同 ({type})，跳过处理");
            return;
        }

        Log.Info($"性格测试变换: {currentType} -> {type}");
        currentType = type;
        ApplyTransform(type, useAnimation: true);
    }

    public PersonalityTestDemandTransType GetCurrentType() => currentType;

    /// <summary>
    /// This skips the check for an equal type, so it also cuts short a glide to MidBig that is
    /// under way.
    /// </summary>
    public void ResetToDefault()
    {
        currentType = PersonalityTestDemandTransType.MidBig;
        if (mainCamera.IsAlive)
            ApplyTransform(currentType, useAnimation: false);
    }

    public void Cleanup()
    {
        mainCamera?.Transform.KillTweens();
        testCube?.Transform.KillTweens();
        testCube = null;
    }

    private void ApplyTransform(PersonalityTestDemandTransType type, bool useAnimation)
    {
        if (!mainCamera.IsAlive)
        {
            Log.Warning("主相机未找到，无法应用性格测试变换");
            return;
        }

        var position = GetCameraPosition(type);
        Move(mainCamera.Transform, position, useAnimation);
        if (testCube.IsAlive)
            Move(testCube.Transform, GetTestCubePosition(type), useAnimation);
        Log.Info($"应用性格测试变换: {type}，{(useAnimation ? "使用动画移动到相机位置" : "立即设置相机位置")}: {position}");
    }

    private void Move(Transform moved, Vector3 position, bool useAnimation)
    {
        // A tween still running would go on writing the position, against the jump or the new
        // tween.
        moved.KillTweens();
        if (useAnimation)
            moved.TweenPosition(position, transitionDuration).WithEase(Ease.InOutCubic);
        else
            moved.Position = position;
    }
}
