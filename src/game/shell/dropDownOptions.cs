using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The main menu's difficulty list: shows the stored level when the menu opens and stores the
/// level the player picks, greying the fog and two-locks buttons on Extreme.
/// </summary>
public class dropDownOptions : Behaviour
{
    public bool easyModeOn;
    public bool normalModeOn;
    public bool hardModeOn;
    public bool extremeModeOn;
    public UIDropdown dropdownOptions;
    public GameObject grayedBock;
    public GameObject originalBock;
    public GameObject twoLocksgrayedBock;
    public GameObject twoLocksoriginalBock;

    private UIDropdown _listening;

    protected override void Awake()
    {
        // The list calls the change handler whenever its selection changes, as the scene wires it.
        _listening = dropdownOptions;
        if (_listening != null) _listening.onValueChanged += OnListChanged;
    }

    protected override void OnDestroy()
    {
        if (_listening != null) _listening.onValueChanged -= OnListChanged;
    }

    private void OnListChanged(int _) => diffOptions();

    protected override void Start()
    {
        var level = DifficultyTable.ForStored(Settings.GetInt(SettingsKeys.DiffData));
        if (level == null || !Alive(dropdownOptions)) return;   // no level stored: the list stays as it is
        dropdownOptions.value = level.listPosition;
    }

    /// <summary>The list's change handler: stores the level at the selected position.</summary>
    public void diffOptions()
    {
        if (!Alive(dropdownOptions)) return;
        var level = DifficultyTable.AtListPosition(dropdownOptions.value);
        if (level == null) return;

        easyModeOn = level.level == DifficultyLevel.Easy;
        normalModeOn = level.level == DifficultyLevel.Normal;
        hardModeOn = level.level == DifficultyLevel.Hard;
        extremeModeOn = level.level == DifficultyLevel.Extreme;
        Settings.SetInt(SettingsKeys.DiffData, (int)level.level);

        bool extreme = extremeModeOn;
        grayedBock.SetActiveIfAlive(extreme);
        originalBock.SetActiveIfAlive(!extreme);
        twoLocksgrayedBock.SetActiveIfAlive(extreme);
        twoLocksoriginalBock.SetActiveIfAlive(!extreme);
        Settings.SetInt(SettingsKeys.fogOnExtreme, extreme ? 1 : 0);
    }
}
