/*
 * Registers the coded story steps with QlyLogicRunner by type, so a new step class needs its own
 * line here before story data can run it. It also enters the wipe warning's template among the
 * built-in resources.
 */
namespace Brevane.Game.StorySteps;

/// <summary>The story beats that are written as code: endings, finales and the set-up of replays.</summary>
internal static class FixedSteps
{
    /// <summary>Lets story data name them.</summary>
    public static void Register()
    {
        QlyLogicRunner.Register<QlyLgcEpOneEnd>();
        QlyLogicRunner.Register<QlyLgcEpTwoEnd>();
        QlyLogicRunner.Register<QlyLgcEpThreeFinalEnd>();
        QlyLogicRunner.Register<QlyLgcEpFourEnd>();
        QlyLogicRunner.Register<QlyLgcEpFiveEnd>();
        QlyLogicRunner.Register<QlyLgcEpSixEnd>();
        QlyLogicRunner.Register<QlyLgcs2Ep1End>();
        QlyLogicRunner.Register<QlyLgcs2Ep2End>();
        QlyLogicRunner.Register<QlyLgcs2Ep3End>();
        QlyLogicRunner.Register<QlyLgcs2Ep4End>();
        QlyLogicRunner.Register<QlyLgcs2Ep5End>();
        QlyLogicRunner.Register<QlyLgcEpThreeEnd>();
        QlyLogicRunner.Register<QlyEndEpisode5>();
        QlyLogicRunner.Register<QlyLgcS1Ep5And6Start>();
        QlyLogicRunner.Register<QlyLgcS2Ep6Start>();
        QlyLogicRunner.Register<QlyLgcSetupEp4Replay>();
        // QlyEndEpisode5 triggers the warning by this same Name constant, so the registered name
        // and the requested one cannot drift apart.
        BuiltInResources.Register(HandsetTerminatingWarning.Name, HandsetTerminatingWarning.Template);
    }
}
