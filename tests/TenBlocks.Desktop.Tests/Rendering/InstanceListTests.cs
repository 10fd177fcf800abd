using TenBlocks.Desktop.Rendering;

namespace TenBlocks.Desktop.Tests.Rendering;

public class InstanceListTests
{
    /// <summary>A level box in Raylib's layout (axes in the columns, position in the last column), tagged by its x scale.</summary>
    static Matrix4x4 Box(Vector3 at, Vector3 size)
    {
        var m = Matrix4x4.Identity;
        m.M11 = size.X; m.M22 = size.Y; m.M33 = size.Z;
        m.M14 = at.X; m.M24 = at.Y; m.M34 = at.Z;
        return m;
    }

    [Fact]
    public void Boxes_come_nearest_first_and_broad_level_slabs_after_what_stands_on_them()
    {
        var eye = new Vector3(0, 5, 0);
        var list = new InstanceList();
        list.Add(Box(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200)));     // the ground, right under the eye
        list.Add(Box(new Vector3(0, 0.02f, 10), new Vector3(10, 0.04f, 100))); // a street
        list.Add(Box(new Vector3(0, 5, 40), new Vector3(12, 10, 8)));          // a far building
        list.Add(Box(new Vector3(0, 1, 6), new Vector3(1, 2, 1)));             // a near bollard
        // A tall tower as broad as the ground stands: it is no slab.
        list.Add(Box(new Vector3(0, 30, 120), new Vector3(30, 60, 30)));
        list.SortFrontToBack(eye);

        var order = list.Items.Take(list.Count).Select(m => m.M11).ToArray();
        Assert.Equal([1f, 12f, 10f, 30f, 200f], order);
    }
}
