/*
 * Scripts the taps and replies that carry a player through three episodes, as ordered lists of
 * steps, and names the chats those steps open. A Detective plays the first step whose IsDone is
 * still false, then searches again from the top, so list order is the order of play and a route
 * can be picked up midway. A step that is still undone after eight turns fails the run. Captions
 * and replies are written in English and translated only when looked for on screen. Season passes
 * its one flag to the first two episodes, where it picks a reply in each.
 */
using static Brevane.Game.Testing.Walkthroughs.Steps;

namespace Brevane.Game.Testing.Walkthroughs;

/// <summary>The shortest way through an episode of the shipped story. See docs/story.md for why it goes so.</summary>
public sealed record Walkthrough(int Number, string Id, IReadOnlyList<Step> Steps)
{
    /// <summary>
    /// The first argument must equal the Id of a chat in the running episode. The rest are the
    /// captions tapped in turn from the home screen, and the last one doubles as the Name that is
    /// tapped when the chat's list is already open.
    /// </summary>
    public static readonly Place Okafor = new("CHAT_OKAFOR", "Messages", "DS Okafor");
    public static readonly Place Nora = new("CHAT_NORA", "Messages", "Nora Wren");
    /// <summary>
    /// Interviews are found as message threads are, because AllChats gathers the chats of every
    /// ChatAppBase on both phones. Only the path differs.
    /// </summary>
    public static readonly Place Pryce = new("INTERVIEW_PRYCE", "Interviews", "Callum Pryce");
    public static readonly Place Halloran = new("INTERVIEW_HALLORAN", "Interviews", "Captain Halloran");

    /// <summary>
    /// This chat is reached through Evidence. A caption of five characters or fewer has to match
    /// the whole text on screen, so "Nora" does not tap a row that reads "Nora Wren".
    /// </summary>
    private static readonly Place HisNora = new("CHAT_TOBIAS_NORA", "Evidence", "Messages", "Nora");
    private static readonly Place HisPryce = new("CHAT_TOBIAS_PRYCE", "Evidence", "Messages", "Cal Pryce");
    private static readonly Place HisSkipper = new("CHAT_TOBIAS_SKIPPER", "Evidence", "Messages", "Skipper");

    /// <summary>Every chat and interview that the walkthroughs play through.</summary>
    public static IReadOnlyList<Place> Places => [Okafor, Nora, Pryce, Halloran, HisNora, HisPryce, HisSkipper];

    /// <param name="trusting">Nora is told the truth, and Pryce is let go.</param>
    public static Walkthrough[] Season(bool trusting = true) => [TheHarbour(trusting), LowTide(trusting), Ferry()];

    /// <summary>
    /// The flag changes one reply, and both choices aim for CLUE_E1_NORA_ANSWERED, so the later
    /// steps are the same either way. Where a step lists several replies, each turn sends the first
    /// listed one that is on offer, and the step is played again until its node is left or its clue
    /// found. A Find without a closing tap, as for CLUE_E1_THREAT, counts on the clue coming within
    /// 30 seconds of the text being in view. The map button's caption loses its last four
    /// characters: "RECOVER {0}" becomes "RECOVER", so a translation must also end in a space and
    /// {0}.
    /// </summary>
    public static Walkthrough TheHarbour(bool tellNora = true) => new(1, "ep1_harbour",
    [
        SignIn(Okafor),
        SayFor("CLUE_E1_OPENING", Okafor, "What have we got?"),
        Say(Okafor, "Opening", "Who is he?"),
        Read(Okafor, "Handset", "The harbour’s flat as a plate"),
        Say(Okafor, "Handset", "When was the phone last used?"),

        Find("CLUE_E1_ALIBI", me => me.Open(HisNora).ScrollTo("if anyone asks").Tap("if anyone asks")),
        Find("CLUE_E1_LAST_TEXT", me => me.Open(HisNora).ScrollTo("I have gone away").Tap("I have gone away")),
        Find("CLUE_E1_THREAT", me => me.Open(HisPryce).ScrollTo("Open your mouth once more")),
        Say(Okafor, "Alibi", "He asked Nora to lie"),
        Say(Okafor, "LastText", "His last text is strange"),
        Say(Okafor, "Legwork", "Pryce threatened him"),

        // The app opens on the tab that was last shown, so the tab is chosen too.
        PlaceCall("CLUE_E1_HALLORAN", ["Contacts", "Contacts", "Captain Halloran", "Call"], "When did you last see him?"),
        Find("CLUE_E1_TRACE", me => me.Open("Map").Tap(LocalizationManager.LocalizeKey("MAP_RECOVER", "RECOVER {0}")[..^4])),
        Say(Okafor, "Captain", "Halloran covered for him"),
        Say(Okafor, "WhyThere", "He went to the Marigold"),

        Find("CLUE_E1_RECORDS", me => me.Open("News", "Marigold goes for scrap on Monday").Back()),
        Find("CLUE_E1_KEY", me => me.OpenGlowingPhoto()),
        Say(Okafor, "Records", "He was after the records"),
        Say(Okafor, "Key", "He had Pryce’s key"),
        SkipWait(Okafor, "Camera"),
        Find("CLUE_E1_FOLLOWED", me => me.Open(Okafor).Tap("Play")),
        SayFor("CLUE_E1_NORA_RINGS", Okafor, "That’s Pryce"),

        TakeCall("CLUE_E1_IMPOSTOR", "How can you be sure?"),
        Say(Okafor, "Wheelhouse", "He didn’t write that text"),
        SayFor("CLUE_E1_NORA_ANSWERED", Nora, tellNora ? "Tell her about the blood" : "Spare her for now"),
        Say(Okafor, "Buzz", "I’ve answered Nora"),
        Find("CLUE_E1_SORRY", me => me.Open(HisPryce).WaitToSee("I’m sorry")),
        SayFor("CLUE_E1_CREDITS", Okafor, "He says he’s sorry", "Bring him in"),
        SitThroughCredits("CLUE_EPISODE_1_END"),
    ]);

    /// <summary>
    /// Both replies to Pryce aim for CLUE_E2_PRYCE_CLEARED, so the flag leaves the rest of the
    /// route alone. "Mud" takes two steps because a timed wait holds the script inside that node:
    /// SayUpToWait is done once the wait has started, and SkipWait once the node has been left. A
    /// plain Say would still count as undone during the wait. The voicemail and the call for
    /// CLUE_E2_SAILED list no replies, so they are only heard to their end and closed.
    /// </summary>
    public static Walkthrough LowTide(bool releasePryce = true) => new(2, "ep2_low-tide",
    [
        Say(Okafor, "Start", "Clean, or cleaned?"),
        Find("CLUE_E2_HAND", me => me.OpenGlowingPhoto()),
        Find("CLUE_E2_MIDNIGHT", me => me.Open("Evidence", "Rozuvadu").ScrollTo("five past midnight").Tap("five past midnight")),
        Find("CLUE_E2_PROOF", me => me.Open("Evidence", "Patrons").ScrollTo("they are scrapping").Tap("they are scrapping")),
        Find("CLUE_E2_SECOND_LOGIN", me => me.Open("Evidence", "Patrons", "Settings", "Locations", "Ferry Workshop")),
        Say(Okafor, "Hand", "The blood was an accident"),
        Say(Okafor, "Midnight", "He was fine at midnight"),
        Say(Okafor, "GoIn", "There are two Bilge Rats"),

        Say(Pryce, "Partner", "You’re the other Bilge Rat", "What was in the file?", "Owed who?", "Who else knew he was hurt?"),
        SayFor("CLUE_E2_PRYCE_CLEARED", Pryce, releasePryce ? "Let him go" : "Hold him"),
        Read(Pryce, "Decision", "He’s a good lad"),
        SayUpToWait(Okafor, "Mud", "Pryce didn’t do it"),
        SkipWait(Okafor, "Mud"),

        Find("CLUE_E2_SURVEY", me => me.Open(Okafor).ScrollTo("Photo").Tap("Photo")),
        Find("CLUE_E2_CERTIFICATE", me => me.Open(Okafor).ScrollTo("Open link").Tap("Open link").Look("register")
            .Tap("Safety certificate").Tap("9.8 mm")),
        Say(Okafor, "Owner", "The certificate is forged"),

        PlaceCall("CLUE_E2_VOICEMAIL", ["Evidence", "Phone", "Voicemail", "Listen"]),
        Say(Okafor, "Summoned", "Vane summoned him"),
        Find("CLUE_E2_VANE_ASLEEP", me => me.Open("Evidence", "Foghorn").ScrollTo("VANE, BUT").Tap("VANE, BUT").Look("gala").Back()),
        SayFor("CLUE_E2_OKAFOR_RINGS", Okafor, "Vane never turned up"),
        TakeCall("CLUE_E2_SAILED"),
        SayFor("CLUE_E2_CREDITS", Okafor, "He’s on board", "Turn that ship round"),
        SitThroughCredits("CLUE_EPISODE_2_END"),
    ]);

    /// <summary>
    /// TakeCall does not dial but waits for the call screen, so the step for CLUE_E3_DEV_RINGS has
    /// to come before it. The same words are then said twice, once in Okafor's chat and once in the
    /// call. SitThroughCredits never reports itself done, so it must stay last in every episode: a
    /// step after it would never be reached.
    /// </summary>
    public static Walkthrough Ferry() => new(3, "ep3_#ferry",
    [
        Say(Okafor, "Start", "He’s there. Keep looking"),
        Find("CLUE_E3_KNOCKING", me => me.Open("Evidence", "Revirez").ScrollTo("since her first crossing").Tap("since her first crossing")),
        Say(Okafor, "Knocking", "Something is knocking"),
        Find("CLUE_E3_DADS_KNOCK", me => me.Open("Evidence", "Music")),
        Say(Okafor, "Alive", "It’s his father’s knock"),

        Find("CLUE_E3_LAST_CALL", me => me.Open("Evidence", "Phone", "Recents", "Kittiwake wheelhouse")),
        Find("CLUE_E3_SPANNER", me => me.Open("Evidence", "Crewline", "Open channels", "Stores locker")
            .ScrollTo("OUT: hatch spanner").Tap("OUT: hatch spanner")),
        Say(Okafor, "LastCall", "He rang the wheelhouse"),
        Say(Okafor, "Slip", "It was an officer", "Captain Halloran", "She knew about his hand"),

        Find("CLUE_E3_ELEANOR", me => me.Open(HisSkipper).ScrollTo("Give my love to Eleanor").Tap("Give my love to Eleanor")),
        Find("CLUE_E3_RADIO", me => me.Open("Map").Tap(LocalizationManager.LocalizeKey("MAP_RECOVER", "RECOVER {0}")[..^4])),
        Say(Okafor, "Fetched", "She calls Nora Eleanor", "She’s on Pier 4"),
        Say(Halloran, "Confession", "You knew about his hand", "You wrote to Eleanor", "What did you do?"),
        Say(Halloran, "Knock", "Three knocks, then two"),

        SayFor("CLUE_E3_DEV_RINGS", Okafor, "Seven, port side"),
        TakeCall("CLUE_E3_DEV_TOLD", "Seven, port side"),
        Say(Okafor, "Safe", "They’re on the hatch", "Is he all right?"),
        Say(Nora, "Start", "He did the hard part"),
        SayFor("CLUE_E3_CREDITS", Okafor, "What happens to Halloran?", "Close the case"),
        SitThroughCredits("CLUE_EPISODE_3_END"),
    ]);
}
