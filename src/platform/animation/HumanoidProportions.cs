namespace Merrowin.Platform.Animation;

/// <summary>
/// The bone lengths of a humanoid rig, in units. The defaults make a figure about 2 units tall with a large
/// head. Every bone points along its child: the spine up, the arms and legs down.
/// </summary>
public sealed record HumanoidProportions
{
    /// <summary>How high the ankle stands above the sole.</summary>
    public float AnkleHeight { get; init; } = 0.09f;

    public float FootLength { get; init; } = 0.26f;

    public float LowerLegLength { get; init; } = 0.45f;

    public float UpperLegLength { get; init; } = 0.46f;

    /// <summary>How far below the hips the thighs join.</summary>
    public float HipDrop { get; init; } = 0.06f;

    public float HipWidth { get; init; } = 0.2f;

    public float SpineLength { get; init; } = 0.18f;

    public float ChestLength { get; init; } = 0.26f;

    public float NeckLength { get; init; } = 0.1f;

    /// <summary>From the neck's top to the crown.</summary>
    public float HeadLength { get; init; } = 0.42f;

    public float ShoulderWidth { get; init; } = 0.36f;

    /// <summary>How far below the chest's top the shoulders join.</summary>
    public float ShoulderDrop { get; init; } = 0.04f;

    public float UpperArmLength { get; init; } = 0.3f;

    public float LowerArmLength { get; init; } = 0.27f;

    public float HandLength { get; init; } = 0.15f;

    public float HipsHeight => AnkleHeight + LowerLegLength + UpperLegLength + HipDrop;

    public float Height => HipsHeight + SpineLength + ChestLength + NeckLength + HeadLength;

    /// <summary>Scaled in every length, for big enemies and bosses.</summary>
    public HumanoidProportions Scaled(float factor) => new()
    {
        AnkleHeight = AnkleHeight * factor,
        FootLength = FootLength * factor,
        LowerLegLength = LowerLegLength * factor,
        UpperLegLength = UpperLegLength * factor,
        HipDrop = HipDrop * factor,
        HipWidth = HipWidth * factor,
        SpineLength = SpineLength * factor,
        ChestLength = ChestLength * factor,
        NeckLength = NeckLength * factor,
        HeadLength = HeadLength * factor,
        ShoulderWidth = ShoulderWidth * factor,
        ShoulderDrop = ShoulderDrop * factor,
        UpperArmLength = UpperArmLength * factor,
        LowerArmLength = LowerArmLength * factor,
        HandLength = HandLength * factor,
    };
}
