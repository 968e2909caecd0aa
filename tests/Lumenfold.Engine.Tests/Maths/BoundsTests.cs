namespace Lumenfold.Engine.Tests.Maths;

public sealed class BoundsTests
{
    private static readonly Bounds Unit = new(new Vector3(-1), new Vector3(1));

    [Theory]
    [InlineData(-3, 0, 0, 3, 0, 0, true)]        // straight through
    [InlineData(-3, -3, -3, 3, 3, 3, true)]      // corner to corner
    [InlineData(-3, 2, 0, 3, 2, 0, false)]       // passes above
    [InlineData(-3, 0, 0, -1.5f, 0, 0, false)]   // stops short
    [InlineData(0.5f, 0, 0, 5, 5, 0, true)]      // starts inside
    [InlineData(0, 0, 0, 0, 0, 0, true)]         // a point inside
    [InlineData(0, 3, 0, 0, 3, 0, false)]        // a point outside
    [InlineData(-3, 1.5f, 0, 3, -1.5f, 0, true)] // slanting through the middle
    [InlineData(-3, 0, 3, 3, 0, 2, false)]       // beside, along one face
    public void A_line_crosses_the_box_only_where_it_passes_through(
        float fromX, float fromY, float fromZ, float toX, float toY, float toZ, bool crosses)
    {
        Assert.Equal(crosses, Unit.IsCrossedBy(new Vector3(fromX, fromY, fromZ), new Vector3(toX, toY, toZ)));
        Assert.Equal(crosses, Unit.IsCrossedBy(new Vector3(toX, toY, toZ), new Vector3(fromX, fromY, fromZ)));
    }
}
