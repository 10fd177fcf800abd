namespace TenBlocks.Game;

/// <summary>The question the pause panel asks before a button throws the fight away.</summary>
public sealed partial class GameManager
{
    public GameObject confirmPanel = null!;
    public Text confirmTitle = null!;
    public Text confirmText = null!;
    public Text confirmYesCaption = null!;
    public Button? confirmNoButton;

    /// <summary>The pause panel's RESUME: focus and the pointer go there when the pause opens.</summary>
    public Button? resumeButton;

    Action? confirmed;

    void AskToLeave(string title, string text, string yes, Action leave)
    {
        confirmed = leave;
        confirmTitle.text = title;
        confirmText.text = text;
        confirmYesCaption.text = yes;
        pausePanel.SetActive(false);
        confirmPanel.SetActive(true);
        // Focus starts on staying: Enter twice never leaves by chance.
        if (confirmNoButton is not null) EventSystem.Focus(confirmNoButton, movePointer: false);
    }

    /// <summary>1: leave as asked; 2 (or Escape): stay, back to the pause panel.</summary>
    public void ConfirmPanel(int code)
    {
        if (!confirmPanel.activeSelf) return;
        ClickSound();
        switch (code)
        {
            case 1:
                confirmPanel.SetActive(false);
                var leave = confirmed;
                confirmed = null;
                pausePanel.SetActive(true);
                leave?.Invoke();
                break;
            case 2:
                confirmed = null;
                confirmPanel.SetActive(false);
                pausePanel.SetActive(true);
                FocusResume(movePointer: false);
                break;
        }
    }

    void FocusResume(bool movePointer)
    {
        if (resumeButton is not null) EventSystem.Focus(resumeButton, movePointer);
    }
}
