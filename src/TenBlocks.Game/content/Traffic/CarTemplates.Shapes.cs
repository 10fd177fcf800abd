/*
 * Draws the visible part of a traffic car from coloured boxes and cylinders, sized by its CarLook.
 * Build calls DrawBody and then AddWheels on the same car object, before the colliders and the
 * agent are added. Offsets are measured from the car's origin on the ground, with +z forward. The
 * body parts are drawn on the car itself, while each wheel is a child object so that it can turn
 * alone.
 */
namespace TenBlocks.Game.Content.Traffic;

public static partial class CarTemplates
{
    static readonly Color Glass = Color.FromHex("263238");
    static readonly Color Tyre = Color.FromHex("1B1B1B");
    static readonly Color Hub = Color.FromHex("B0BEC5");
    static readonly Color HeadLight = Color.FromHex("FFF9C4");
    static readonly Color TailLight = Color.FromHex("D50000");
    static readonly Color Bumper = Color.FromHex("424242");

    static ShapeRenderer Draw(GameObject go, PrimitiveShape shape, Vector3 size, Vector3 offset, Color colour)
        => ShapeRenderer.AddTo(go, shape, size, offset, colour);

    static void DrawBody(GameObject car, CarLook look)
    {
        // The underside sits at 0.8 of the wheel radius, so the body hides the wheel tops.
        // AddDriving repeats this factor for the collider; change both together. Saloon: ride
        // 0.272, top 1.022.
        float ride = look.wheelRadius * 0.8f, w = look.width, l = look.length;
        float top = ride + look.bodyHeight;
        Draw(car, PrimitiveShape.Box, new(w, look.bodyHeight, l), new(0, ride + look.bodyHeight * 0.5f, 0), look.body).castsShadow = true;
        var cabinAt = new Vector3(0, top + look.cabinHeight * 0.5f, look.cabinShift);
        Draw(car, PrimitiveShape.Box, new(w * 0.9f, look.cabinHeight, look.cabinLength), cabinAt, look.cabin).castsShadow = true;
        // A band of glass round the cabin: windscreen, side and rear windows.
        Draw(car, PrimitiveShape.Box, new(w * 0.9f + 0.04f, look.cabinHeight * 0.6f, look.cabinLength + 0.04f),
            cabinAt + new Vector3(0, look.cabinHeight * 0.1f, 0), Glass);

        float lampY = ride + look.bodyHeight * 0.6f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (w * 0.5f - 0.3f);
            // Lamps reach 1 cm into the body and stand 5 cm out, so their faces never coincide
            // with its end.
            Draw(car, PrimitiveShape.Box, new(0.35f, 0.16f, 0.06f), new(x, lampY, l * 0.5f + 0.02f), HeadLight);
            Draw(car, PrimitiveShape.Box, new(0.3f, 0.14f, 0.06f), new(x, lampY, -l * 0.5f - 0.02f), TailLight);
        }
        Draw(car, PrimitiveShape.Box, new(w + 0.04f, 0.14f, 0.12f), new(0, ride + 0.1f, l * 0.5f), Bumper);
        Draw(car, PrimitiveShape.Box, new(w + 0.04f, 0.14f, 0.12f), new(0, ride + 0.1f, -l * 0.5f), Bumper);
        if (look.roofSign)
            Draw(car, PrimitiveShape.Box, new(0.6f, 0.22f, 0.25f), new(0, top + look.cabinHeight + 0.11f, look.cabinShift), Color.FromHex("FFFFFF"));
    }

    /// <summary>Four wheels, direct children of the car, each turning about its own x axis (the axle).</summary>
    static void AddWheels(GameObject car, CarLook look)
    {
        float r = look.wheelRadius;
        // With tyres 0.28 wide, an inset of 0.12 leaves the outer face 2 cm outside the body.
        float x = look.width * 0.5f - 0.12f, z = look.length * 0.5f - r * 1.6f;
        string[] names = ["Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR"];
        for (int k = 0; k < 4; k++)
        {
            var wheel = new GameObject(names[k]);
            wheel.transform.SetParent(car.transform, false);
            // Even k is left and k below 2 is front, matching the order of names; height r rests
            // the tyre on the ground.
            wheel.transform.localPosition = new Vector3(k % 2 == 0 ? -x : x, r, k < 2 ? z : -z);
            var tyre = Draw(wheel, PrimitiveShape.Cylinder, new(r * 2f, 0.28f, r * 2f), Vector3.Zero, Tyre);
            // Lays the cylinder's axis along x. Only the shape is tilted, so the wheel's own x
            // axis stays the axle.
            tyre.localRotation = Quaternion.Euler(0, 0, 90);
            // A bar across the hub shows the wheel turning.
            Draw(wheel, PrimitiveShape.Box, new(0.3f, r * 1.3f, 0.12f), Vector3.Zero, Hub);
            wheel.AddComponent<WheelRotation>().radius = r;
        }
    }
}
