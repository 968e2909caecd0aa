namespace Lumenfold.Engine.Effects;

/// <summary>Lets chains of bones swing: hair, scarves, skirts and tails. Down is the down of its own object.</summary>
public sealed class BoneCloth : Component, ISimulated
{
    private const float LongestStep = 1f / 55f;

    // A jump or a turn of this much within one frame is a teleport, which the cloth must not feel.
    private const float TeleportDistance = 1f;
    private const float TeleportDegrees = 60f;

    /// <summary>The first bone of each chain. It and every bone below it swing.</summary>
    public Transform[] Roots = [];

    /// <summary>Objects that carry a <see cref="ClothCollider"/>.</summary>
    public Transform[] Colliders = [];

    /// <summary>The pull back to the modelled shape, as an acceleration for each unit of distance from it.</summary>
    public float Stiffness = 70f;

    /// <summary>How fast a swing dies down, per second.</summary>
    public float Damping = 6f;

    public float Gravity = 3f;

    /// <summary>How much of its object's travel the cloth feels, from 0 to 1.</summary>
    public float Inertia = 0.4f;

    /// <summary>The furthest that a bone turns from its modelled direction, in degrees.</summary>
    public float MaxAngle = 50f;

    /// <summary>The margin kept from colliders.</summary>
    public float Thickness = 0.02f;

    /// <summary>Whether it builds itself when it starts. Switched off by whoever wants to replace its bones first.</summary>
    public bool AutoBuild = true;

    private readonly List<ClothJoint> joints = [];
    private readonly List<ClothCollider> obstacles = [];
    private Vector3 lastPosition;
    private Quaternion lastRotation;
    private bool isSettled;

    public bool IsRunning => Enabled && joints.Count > 0;

    /// <summary>Drops any simulation and straightens its bones, ready to be configured and built.</summary>
    public void Initialize()
    {
        Straighten();
        joints.Clear();
        obstacles.Clear();
    }

    /// <summary>Swaps each root and collider for the transform of its name, where the map has one.</summary>
    public void ReplaceTransforms(IReadOnlyDictionary<string, Transform> byName)
    {
        Transform Replace(Transform own) => own.IsAlive ? byName.GetValueOrDefault(own.Name, own) : own!;

        Roots = Array.ConvertAll(Roots, Replace);
        Colliders = Array.ConvertAll(Colliders, Replace);
    }

    /// <summary>Takes the bones' present pose as their modelled shape and starts to simulate.</summary>
    /// <exception cref="InvalidOperationException">A root bone is missing.</exception>
    public void BuildAndRun()
    {
        Initialize();
        if (Roots.Any(root => !root.IsAlive))
            throw new InvalidOperationException($"The cloth of '{Object.Name}' has lost a root bone.");

        foreach (var root in Roots)
            AddChain(root);
        obstacles.AddRange(Colliders.Select(collider => collider?.Object.Get<ClothCollider>()).OfType<ClothCollider>());
    }

    public void Simulate(float deltaTime)
    {
        if (joints.Count == 0 || deltaTime <= 0)
            return;

        var travel = Transform.Position - lastPosition;
        var turn = Quaternion.Angle(lastRotation, Transform.Rotation);
        if (!isSettled || travel.Length() > TeleportDistance || turn > TeleportDegrees)
        {
            Settle();
            travel = Vector3.Zero;
        }

        lastPosition = Transform.Position;
        lastRotation = Transform.Rotation;

        // The bones are already at the end of the frame's travel, so the tips go along and feel their share step by step.
        var steps = (int)MathF.Ceiling(deltaTime / LongestStep);
        foreach (var joint in joints)
            joint.Carry(travel);
        for (var step = 0; step < steps; step++)
            Step(deltaTime / steps, travel * Inertia / deltaTime);
    }

    protected override void OnStart()
    {
        if (AutoBuild && joints.Count == 0)
            BuildAndRun();
    }

    protected override void OnDisable() => Straighten();

    private void AddChain(Transform bone)
    {
        // A last bone has no child to aim at, so the chain is continued by its own last stretch.
        var tip = bone.ChildCount > 0
            ? bone.Children[0].LocalPosition
            : Vector3.Transform(bone.LocalPosition, Quaternion.Inverse(bone.LocalRotation));
        if (tip != Vector3.Zero)
            joints.Add(new ClothJoint(bone, tip));
        foreach (var child in bone.Children)
            AddChain(child);
    }

    private void Step(float seconds, Vector3 headwind)
    {
        var gravity = -Transform.Up * Gravity;
        foreach (var joint in joints)
        {
            if (!joint.IsAlive)
                continue;

            var acceleration = gravity - headwind * Damping;
            foreach (var wind in World.Active<WindSource>())
                acceleration += wind.At(joint.Tip);
            joint.Swing(this, obstacles, acceleration, seconds);
        }
    }

    private void Settle()
    {
        Straighten();
        foreach (var joint in joints)
            joint.Settle();
        isSettled = true;
    }

    private void Straighten()
    {
        foreach (var joint in joints)
            joint.Straighten();
        isSettled = false;
    }
}
