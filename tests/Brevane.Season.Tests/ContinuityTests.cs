/*
 * Plays whole episodes in a running game and checks that what one episode left on the phones is
 * still there when a later one opens. A snapshot is taken just before an episode's credits and
 * compared with what the phones show once the next start has been entered. The snapshots read
 * whichever game is current and copy plain strings and times, so they must be taken at the right
 * moment but can be compared after the game has moved on or been disposed.
 */
using Brevane.Apps.Calls;
using Brevane.Apps.Contacts;
using Brevane.Apps.News;
using Brevane.Game.SeasonSelect;

namespace Brevane.Season.Tests;

public class ContinuityTests
{
    [Fact]
    public void EachEpisodeOpensOnWhatThePlayerLeftAndEveryClueKeepsItsNumber()
    {
        using var run = new Playthrough();
        var (game, detective, season) = (run.Game, run.Detective, Walkthrough.Season());
        var endings = new Dictionary<int, Story>();

        // How each start is reached, and the episode whose end it must show.
        (string How, Walkthrough Episode, int After)[] starts =
        [
            ("after a relaunch", season[1], 1),
            ("straight on", season[2], 2),
            ("as a replay", season[1], 1),
        ];
        endings[1] = PlayToItsEnd(season[0]);
        foreach (var (how, episode, after) in starts)
        {
            // The order of the starts matters: episode 2 after a relaunch, episode 3 straight on,
            // then episode 2 again. By the replay, episodes 2 and 3 have both been played, yet the
            // start must still show the end of episode 1.
            if (how == "after a relaunch") game.Relaunch();
            if (how == "as a replay") Replay(episode);
            else Assert.True(detective.Enter(episode));

            var start = Story.Take();
            endings[after].AssertShownIn(start, $"episode {episode.Number} {how}");

            // Nora's chat is left unopened through the second episode, and its last line there is still unread.
            if (how == "straight on") Assert.Contains("CHAT_NORA", start.Unread);
            endings[episode.Number] = PlayToItsEnd(episode);
        }

        // Listening to a voicemail is not a call, neither to whoever left it nor to the voicemail.
        Assert.All(
            endings.Values.SelectMany(ending => ending.RecentCalls),
            call => Assert.DoesNotMatch("CONTACT_(VANE|VOICEMAIL) 15 out", call));

        Story PlayToItsEnd(Walkthrough episode)
        {
            // Once Tobias is safe, Nora writes before the player opens her chat.
            if (episode.Number == 3)
            {
                // A clue that is not there yet gives null, which counts as not unlocked, so play
                // goes on until it exists and is unlocked.
                detective.PlayUntil(episode, () => ClueManager.Current.GetClue("CLUE_E3_SAFE")?.IsUnlocked == true);
                game.Wait(10);
                var nora = Place.AllChats.Single(chat => chat.Id == "CHAT_NORA");
                Assert.False(nora.CurrentlyVisible);
                Assert.True(nora.ShowingNewContent);
                Assert.Contains(nora.Events, line => line.LocKey == "E3_NORA_START_1");
            }

            // Stops once the last step but one is done, because the ending has to be taken before
            // Finish carries the game past it.
            detective.PlayUntil(episode, () => episode.Steps[^2].IsDone(game));
            var ending = Story.Take();

            // Bringing Pryce in is answered before the first credits roll, not only at the next episode's start.
            if (episode.Number == 1)
                Assert.False(Assert.IsType<ChatMessage>(Walkthrough.Okafor.Chat!.Events[^1]).IsSelfMessage());
            detective.Finish(episode);
            return ending;
        }

        void Replay(Walkthrough episode)
        {
            game.WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName && game.Sees("EPISODES"), 60, "the season select");
            if (game.Sees("Not now")) game.Tap("Not now");
            game.Tap("EPISODES").WaitToSee("REPLAY");
            // The list is indexed from zero and relies on standing in episode order: episode 2 is
            // the element at 1.
            var item = SceneHost.Find<BuyOptionsScreen>()!.Node.GetAllInChildren<EpisodeListViewItem>().ElementAt(episode.Number - 1);
            game.Tap(item.Node.GetInChildren<Button>()!.Node).WaitForEpisode();
            Assert.True(detective.Enter(episode));
        }
    }

    /// <summary>
    /// Clears the EPISODE_RECORD_ keys after a finished first episode and writes the state straight
    /// to the save file, so that the relaunched game has to open episode 2 without them.
    /// </summary>
    [Fact]
    public void ASaveThatFinishedAnEpisodeBeforeEpisodesKeptARecordShowsWhatTheTablesTellInstead()
    {
        using var run = new Playthrough();
        var (game, season) = (run.Game, Walkthrough.Season());
        run.Play(season[0]);
        var clues = run.Endings[0].Clues;

        var saves = PersistenceManager.Current;
        var state = saves.SeasonProgressState;
        foreach (var key in state.GetKeysAsList().Where(key => key.StartsWith("EPISODE_RECORD_", StringComparison.Ordinal)))
            state.ClearKey(key);
        File.WriteAllText(saves.PersistedStateFilename!, PersistenceManager.GetStateAsString(saves.GameState));
        game.Relaunch(crash: true);
        Assert.True(run.Detective.Enter(season[1]));

        var start = CaseFile.Take();
        Assert.StartsWith("CONTACT_NORA: it’s Nora, from the call", start.Chats["CHAT_NORA"][0], StringComparison.Ordinal);
        // Single fails on a second copy as well as on a missing line.
        Assert.Single(start.Chats["CHAT_TOBIAS_PRYCE"], line => line.Contains("Police all over the Marigold", StringComparison.Ordinal));
        Assert.Equal(clues, start.Clues.Take(clues.Length));
    }

    /// <summary>
    /// Three things are compared: with "en" and "fr", the words come from a game played in French,
    /// the times from one played in English, and both are looked for in that English game after it
    /// is relaunched in French.
    /// </summary>
    [Theory]
    [InlineData("en", "fr")]
    [InlineData("fr", "en")]
    public void WhatAnEarlierEpisodeLeftIsShownInTheLanguageNowChosenWithTheTimesItHad(string playedIn, string shownIn)
    {
        (string What, string Chat, string Key)[] cases =
        [
            ("a line of a script", "CHAT_OKAFOR", "E1_OKAFOR_START_1"),
            ("a row that a script adds", "CHAT_OKAFOR", "E1_OKAFOR_WHEELHOUSE_LATER"),
            ("the player's choice", "CHAT_OKAFOR", "E1_OKAFOR_OPENING_3"),
            ("a line with the player's name", "CHAT_OKAFOR", "E1_OKAFOR_OPENING_1"),
            ("a row of a chat's table", "CHAT_OKAFOR", "HISTORY_OKAFOR_1"),
            ("a line on the handset", "CHAT_TOBIAS_JUNO", "E1_JUNO_START_1"),
        ];
        // The words come from a player who played the episode in the language now chosen; the times from this one.
        var (inTheOtherLanguage, other) = FirstEpisodeIn(shownIn);
        // Only one game is kept at a time. The lines already taken are plain values, so they
        // outlive the game they came from.
        other.Dispose();
        var (asPlayed, run) = FirstEpisodeIn(playedIn);
        using (run)
        {
            var game = run.Game;
            // The language is a launch choice, so it is set before the relaunch that reads it.
            game.Device.Launch = game.Device.Launch with { Language = shownIn };
            game.Relaunch();
            Assert.True(run.Detective.Enter(Walkthrough.Season()[1]));
            var shown = KeyedLines();
            foreach (var (what, chat, key) in cases)
            {
                Assert.True(shown.TryGetValue((chat, key), out var line), $"{what} is not shown in episode 2");
                // The case's name stands on both sides so that a failure says which case it was.
                Assert.Equal((what, asPlayed[(chat, key)].Sent, inTheOtherLanguage[(chat, key)].Words), (what, line.Sent, line.Words));
            }
        }

        // The first episode to its end, and the lines that the story wrote with a key, by chat and key.
        static (Dictionary<(string, string), (DateTime Sent, string Words)> Lines, Playthrough Run) FirstEpisodeIn(string language)
        {
            var run = new Playthrough(language: language);
            var episode = Walkthrough.Season()[0];
            Assert.True(run.Detective.Enter(episode));
            run.Detective.PlayUntil(episode, () => episode.Steps[^2].IsDone(run.Game));
            var lines = KeyedLines();
            run.Detective.Finish(episode);
            return (lines, run);
        }
    }

    /// <summary>
    /// Lines without a key are left out. When a key comes twice in one chat the first line is kept,
    /// since ToDictionary would throw on the second.
    /// </summary>
    private static Dictionary<(string, string), (DateTime Sent, string Words)> KeyedLines() => Place.AllChats
        .SelectMany(chat => chat.Events.Where(item => item.LocKey is { Length: > 0 }).Select(item => (chat.Id, item)))
        .DistinctBy(line => (line.Id, line.item.LocKey))
        .ToDictionary(line => (line.Id, line.item.LocKey!), line => (line.item.DateTime, line.item.Text));

    /// <summary>What the phones show of the story so far: each chat's lines with their times, the clues, calls and news.</summary>
    private sealed record Story(
        Dictionary<string, string[]> Chats,
        string[] Clues,
        string[] RecentCalls,
        string[] News,
        string[] Read,
        string[] Calls,
        string[] Heard,
        string[] Unread)
    {
        /// <summary>
        /// Every list is filled at once, so a Story keeps its contents while the game plays on.
        /// Calls are left out of the chats and are followed through the call apps instead.
        /// </summary>
        public static Story Take()
        {
            var phones = GameManager.Current.GetAllHandsets();
            var apps = phones.SelectMany(phone => phone.Apps).ToList();
            var calls = apps.OfType<CallApp>().SelectMany(app => app.Calls).ToList();
            var news = apps.OfType<NewsApp>().SelectMany(app => app.UnlockedNewsArticles).ToList();
            // A recent call is written as app, contact, seconds, direction and date, such as
            // "CONTACT_VANE 15 out" after the app's id. The test on voicemails matches that order,
            // so the two must change together.
            return new(
                Place.AllChats.Where(chat => chat is not Call).ToDictionary(
                    chat => chat.OriginId,
                    chat => chat.Events.Where(item => item is not ChatTimedActionItem)
                        .Select(item => $"{item.DateTime:HH:mm:ss} {item.From}: {item.Text}{item.Attachment}").ToArray()),
                [.. ClueManager.Current.FoundUserFacingClues.Select(clue => clue.Id)],
                [.. apps.OfType<ContactsApp>().SelectMany(app => app.RecentCalls.Select(call =>
                    $"{app.Vidovevedar.Id} {call.ContactID} {call.lengthOfCallInSeconds} {(call.isIncomingCall ? "in" : "out")} {call.DateAndTime}"))],
                [.. news.Select(article => article.OriginId)],
                [.. news.Where(article => article.ViewedBefore).Select(article => article.OriginId)],
                [.. calls.Select(call => call.OriginId)],
                [.. calls.Where(call => call.CallComplete).Select(call => call.OriginId)],
                [.. Place.AllChats.Where(chat => chat is not Call && chat.ShowingNewContent).Select(chat => chat.Id)]);
        }

        /// <summary>A later start shows all of it, in the same order and with the same times.</summary>
        public void AssertShownIn(Story later, string where)
        {
            // The earlier lines must be the beginning of the later ones: after [a, b], [a, b, c]
            // passes, while [b, a, c] and [a] fail. The clues below follow the same rule, but
            // recent calls and news are compared without regard to order.
            foreach (var (id, lines) in Chats)
            {
                Assert.True(later.Chats.TryGetValue(id, out var shown), $"{id} is gone in {where}");
                Assert.True(lines.SequenceEqual(shown.Take(lines.Length)), $"{id} in {where}:\n{string.Join('\n', shown)}");
            }

            Assert.Equal(Clues, later.Clues.Take(Clues.Length));
            Assert.Empty(RecentCalls.Except(later.RecentCalls));
            Assert.Empty(News.Except(later.News));
            Assert.Empty(Read.Except(later.Read));
            // A call that was heard may be gone later, but if it is still listed it must still
            // count as heard. With A and B heard and only B and C listed later, B alone is
            // checked.
            Assert.Empty(Heard.Intersect(later.Calls).Except(later.Heard));
        }
    }
}
