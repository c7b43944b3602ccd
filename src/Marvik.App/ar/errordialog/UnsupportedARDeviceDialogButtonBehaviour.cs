/// <summary>What confirming the dialog of a failed AR initialisation does.</summary>
public enum UnsupportedARDeviceDialogButtonBehaviour
{
    APP_CLOSE = 0,
    DIALOG_CANCEL = 1,
    ROUTING_AND_VOZ = 2,
}
