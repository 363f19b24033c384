/*
 * Checks when the notice card about saving appears and goes away. One test makes the store refuse
 * writes through FillingDisk, the other loads a damaged record.
 */
namespace Brello.Tests.Core.Saving;

public sealed class SaveNoticeTests
{
    [Fact]
    public void SavesThatKeepFailingAreToldOfUntilOneSucceeds()
    {
        var disk = new FillingDisk(new MemoryStore());
        using var game = new GameDriver(store: disk);
        var notice = game.Find<SaveNotice>();
        disk.IsFull = true;

        game.Grant(gems: 5);
        game.Run(2);
        Assert.False(notice.card.IsActive, "one failed commit is no news");
        // Five seconds of failing in all, enough for the card that two seconds did not bring up.
        game.Run(3);
        Assert.True(notice.card.IsActive);
        Assert.Equal(SaveNotice.NotSavingText, notice.message.Value);

        disk.IsFull = false;
        game.Grant(gems: 5);
        game.Run(0.1f);
        Assert.False(notice.card.IsActive);
    }

    [Fact]
    public void DamageIsToldOnceAndForAWhile()
    {
        using var game = new GameDriver();
        // The closing brace is missing and the feeling is unreadable, so loading finds damage.
        Preferences.Current.SetString("SkinSave", "{\"ownedSkins\":[{\"catId\":0,\"feeling\":\"cross\"}]");

        game.Restart(crash: true);
        game.Run(0.1f);
        var notice = game.Find<SaveNotice>();
        Assert.True(notice.card.IsActive);
        Assert.Equal(SaveNotice.DamagedText, notice.message.Value);
        game.Run(9);
        Assert.False(notice.card.IsActive);

        // The damage was dealt with at the previous start, so this one has nothing to tell.
        game.Restart();
        game.Run(1);
        Assert.False(game.Find<SaveNotice>().card.IsActive);
    }
}
