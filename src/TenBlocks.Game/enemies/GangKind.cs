namespace TenBlocks.Game;

/// <summary>
/// The kind of gang member, set where the gang's templates are made: the street gang, the masked
/// crews (from level 5, harder to hurt) and the leader of the late levels' last wave.
/// </summary>
public enum GangKind
{
    Street,
    Masked,
    Leader,
}
