namespace Lumenfold.Engine.UI;

/// <summary>A component that sizes its own rectangle or places its children whenever the canvas is laid out.</summary>
internal interface ILayout
{
    void Arrange();
}
