namespace TenBlocks.Game;

/// <summary>Where the house adverts lead in the menu: a fighter in the showroom, or the controls.</summary>
public sealed partial class MainMenu_Manager
{
    /// <summary>
    /// A fighter the fight scene asked the showroom to open on (an advert's button pressed during a
    /// fight). It lives with the world, so it outlasts the change of scene and no other run sees it.
    /// </summary>
    public static int? PendingFighter
    {
        get => World.Current.GetSystem<ShowroomRequest>().fighter;
        set => World.Current.GetSystem<ShowroomRequest>().fighter = value;
    }

    sealed class ShowroomRequest : WorldSystem
    {
        public int? fighter;
    }

    /// <summary>Leaves whatever is on screen (a level about to load included) for the showroom, showing fighter <paramref name="index"/>.</summary>
    public void ShowFighter(int index)
    {
        if (index < 0 || index >= cars.Count) return;
        HideAllPanels();
        carSelectionPanel.SetActive(true);
        foreach (var car in cars) car.SetActive(false);
        currentSelectedCar = index;
        ShowSelectedCar();
    }

    /// <summary>Leaves whatever is on screen for the controls screen, which goes back to the settings.</summary>
    public void ShowControlsFromAdvert()
    {
        HideAllPanels();
        settingsPanel.SetActive(true);
        OpenControls();
    }

    void HideAllPanels()
    {
        foreach (var p in new[] { mainMenuPanel, carSelectionPanel, levelSelectionPanel, settingsPanel, exitPanel, creditsPanel, loadingPanel })
            p.SetActive(false);
        optionsScreen?.gameObject.SetActive(false);
        controlsScreen?.gameObject.SetActive(false);
    }

    /// <summary>At start-up, after the fighter selection opened for an advert: turn to the advertised fighter.</summary>
    void ShowPendingFighter()
    {
        if (PendingFighter is not int k) return;
        PendingFighter = null;
        ShowFighter(k);
    }
}
