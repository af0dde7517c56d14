/*
 * Maps a failed save's kind to a localization key and looks up its text on each call, so nothing
 * is cached here.
 */
using Morvane.Engine;

namespace Morvane;

/// <summary>
/// A kind without an arm here still compiles and shows the failure's Reason untranslated, so giving
/// it words takes both a new arm and a localized text under its key. Folder and IsProgressSaved do
/// not affect the result.
/// </summary>
public static class SaveFailureWords
{
    /// <summary>Why a save failed, in the player's own words for the common kinds, and the system's for the rest.</summary>
    public static string ReasonOf(this LocalizationService localization, SaveFailure failure) =>
        failure.Kind switch
        {
            FileFailureKind.DiskFull => localization.GetLocalizedText("save_failure_disk_full"),
            FileFailureKind.NoRoomForFiles => localization.GetLocalizedText("save_failure_no_room_for_files"),
            FileFailureKind.NoPermission => localization.GetLocalizedText("save_failure_no_permission"),
            FileFailureKind.ReadOnly => localization.GetLocalizedText("save_failure_read_only"),
            FileFailureKind.FolderGone => localization.GetLocalizedText("save_failure_folder_gone"),
            FileFailureKind.InTheWay => localization.GetLocalizedText("save_failure_in_the_way"),
            FileFailureKind.Held => localization.GetLocalizedText("save_failure_held"),
            _ => failure.Reason,
        };
}
