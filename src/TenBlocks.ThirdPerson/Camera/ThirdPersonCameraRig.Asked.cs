namespace TenBlocks.ThirdPerson;

public sealed partial class ThirdPersonCameraRig
{
    /// <summary>
    /// The last view worked out this frame and whether a character stood in it. The search for room
    /// and the aim itself usually ask for the same view once the camera has settled; nothing moves in
    /// between, so the second answer is the first one, bit for bit, without sweeping again.
    /// </summary>
    sealed class AskedThisFrame
    {
        (float pitch, float towards, float yaw) aimKey;
        (Quaternion orbit, Vector3 origin, float distance) aim;
        bool hasAim;
        (Quaternion orbit, Vector3 origin, float distance) crowdKey;
        bool crowd, hasCrowd;

        /// <summary>A new frame: the pivot and the world may have moved.</summary>
        public void Forget() => hasAim = hasCrowd = false;

        public (Quaternion, Vector3, float)? Aim(float pitch, float towards, float yaw) =>
            hasAim && aimKey == (pitch, towards, yaw) ? aim : null;

        public (Quaternion, Vector3, float) Keep(float pitch, float towards, float yaw, (Quaternion, Vector3, float) found)
        {
            (aimKey, aim, hasAim) = ((pitch, towards, yaw), found, true);
            return found;
        }

        public bool? InTheWay((Quaternion, Vector3, float) view) => hasCrowd && crowdKey == view ? crowd : null;

        public bool Keep((Quaternion, Vector3, float) view, bool inTheWay)
        {
            (crowdKey, crowd, hasCrowd) = (view, inTheWay, true);
            return inTheWay;
        }
    }
}
