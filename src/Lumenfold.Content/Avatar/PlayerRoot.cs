using Lumenfold.Engine.Physics;
using Lumenfold.Module.Avatar;

namespace Lumenfold.Content.Avatar;

/// <summary>The object that walks the planet and carries the model, with the places where the avatar can be tapped.</summary>
public static class PlayerRoot
{
    public static SceneObject Build()
    {
        var player = SceneObject.Detached("Player");
        player.Add(new PlayerController
        {
            useHeightOffset = false,
            terrainLayerMask = LayerMask.Of(Layers.Terrain),
            waterLayerMask = LayerMask.Of(Layers.Water),
        });
        var targets = player.CreateChild("PlayerTriggers");

        // The model is loaded facing backwards within the root.
        targets.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        targets.CreateChild("Hair").Add(Box(new(0, 1.79f, 0), new(1.1f, 0.46f, 1.05f)));
        targets.CreateChild("Head").Add(Box(new(0, 1.3f, 0), new(1.05f, 0.52f, 0.95f)));
        targets.CreateChild("Body").Add(Box(new(0, 0.75f, 0), new(0.8f, 0.58f, 0.55f)));

        // The legs are named as someone facing the avatar sees them.
        targets.CreateChild("LeftLeg").Add(Box(new(0.15f, 0.23f, 0.02f), new(0.3f, 0.46f, 0.36f)));
        targets.CreateChild("RightLeg").Add(Box(new(-0.15f, 0.23f, 0.02f), new(0.3f, 0.46f, 0.36f)));
        player.SetLayerOfTree(Layers.Player);
        return player;
    }

    private static BoxCollider Box(Vector3 centre, Vector3 size) => new() { Center = centre, Size = size, IsTrigger = true };
}
