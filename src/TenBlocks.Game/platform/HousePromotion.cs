namespace TenBlocks.Game.Platform;

/// <summary>What a house advert shows: something the player can do in this game, and the button that does it.</summary>
public sealed record HousePromotion(string Headline, string Line, string Detail, string Button, Action Go);

/// <summary>Chooses the house adverts' promotions; the desktop's house adverts ask it each time one shows.</summary>
public interface IHousePromotions
{
    /// <summary>The promotion for a full-screen card.</summary>
    HousePromotion ForCard();

    /// <summary>The promotion for the banner strip (a control tip: it never takes the player out of a fight).</summary>
    HousePromotion ForBanner();
}
