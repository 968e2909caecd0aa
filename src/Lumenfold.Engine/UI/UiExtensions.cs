namespace Lumenfold.Engine.UI;

/// <summary>The UI's members of the world and of scene objects.</summary>
public static class UiExtensions
{
    extension(World world)
    {
        public UiPointer Pointer => world.State<UiPointer>();
    }

    extension(SceneObject sceneObject)
    {
        /// <summary>The object's rectangle, added when it has none yet.</summary>
        public RectTransform RectTransform => sceneObject.Get<RectTransform>() ?? sceneObject.Add<RectTransform>();

        /// <summary>The middle of a UI object in pixels from the bottom left; null when it is on no screen canvas.</summary>
        public Vector2? PositionOnCanvas
        {
            get
            {
                if (sceneObject.GetInParents<Canvas>() is not { InWorld: false } canvas)
                    return null;

                canvas.UpdateLayout();
                var center = sceneObject.Get<RectTransform>()?.WorldCenter ?? sceneObject.Transform.Position;
                return new Vector2(center.X, center.Y);
            }
        }

        /// <summary>A new child on the same layer that covers this object's rectangle.</summary>
        public SceneObject CreateStretchedChild(string name)
        {
            var child = sceneObject.CreateChild(name);
            child.Layer = sceneObject.Layer;
            child.RectTransform.Stretch();
            return child;
        }
    }

    extension(Component component)
    {
        /// <summary>The rectangle of the component's object, added when it has none yet.</summary>
        public RectTransform RectTransform => component.Object.RectTransform;
    }
}
