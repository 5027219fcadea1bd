namespace Zel;

/// <summary>Storage permissions; the member's name is the Android permission's suffix.</summary>
public enum AndroidFileStoragePermission
{
    READ_EXTERNAL_STORAGE = 0,
    WRITE_EXTERNAL_STORAGE = 1,
}
