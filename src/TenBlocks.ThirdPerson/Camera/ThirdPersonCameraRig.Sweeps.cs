namespace TenBlocks.ThirdPerson;

public sealed partial class ThirdPersonCameraRig
{
    /// <summary>
    /// The sphere sweeps made while the view is worked out this frame. The checks for walls and for
    /// the gang often send the very same sweep (the same start, direction, radius, reach and layers,
    /// bit for bit), and nothing moves while the camera thinks, so a repeated sweep is answered from here.
    /// </summary>
    sealed class SweptThisFrame
    {
        struct Sweep
        {
            public Vector3 From, Direction;
            public float Radius, Reach;
            public int Layers;
            public bool Found;
            public RaycastHit Hit;
        }

        const int Kept = 32;
        readonly Sweep[] sweeps = new Sweep[Kept];
        int count, next;

        /// <summary>A new frame: the world may have moved.</summary>
        public void Forget() => count = next = 0;

        public bool Cast(Vector3 from, float radius, Vector3 direction, float reach, int layers, out RaycastHit hit)
        {
            for (int i = 0; i < count; i++)
            {
                ref readonly var s = ref sweeps[i];
                if (Same(s.From, from) && Same(s.Direction, direction) && Same(s.Radius, radius) && Same(s.Reach, reach) && s.Layers == layers)
                {
                    hit = s.Hit;
                    return s.Found;
                }
            }
            bool found = Physics.SphereCast(from, radius, direction, out hit, reach, layers, TriggerQuery.Ignore);
            sweeps[next] = new Sweep { From = from, Direction = direction, Radius = radius, Reach = reach, Layers = layers, Found = found, Hit = hit };
            next = (next + 1) % Kept;
            if (count < Kept) count++;
            return found;
        }

        // Bit for bit: −0 and 0 are told apart, so a remembered sweep is always the one asked for.
        static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
        static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);
    }
}
