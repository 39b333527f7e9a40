namespace Brevane.Foundation.Core.Logging;

/// <summary>Shows the build's commit and branch. Without that record its labels stay as they are.</summary>
public sealed class DebugBuildInfoOverlay : Component
{
    public Label? CommitSHA1Text { get; set; }

    public Label? BranchNameText { get; set; }

    protected override void OnCreated()
    {
        if (GitBuildInfo.Load() is { } build)
        {
            CommitSHA1Text?.Text = "Commit SHA-1: " + build.CommitSHA1String;
            BranchNameText?.Text = "Branch name: " + build.BranchName;
        }
    }
}
