/*
 * Keeps the channels filed under one name, chooses which of them a request gets, and passes group
 * calls on to them. AcquireChannel looks for a free channel or the least important busy one,
 * judges the request against its priority and then claims it. The group calls go through ForEach,
 * or through ForEachInUse where free channels are to be left alone.
 */
namespace ZUVoriv.Audio;

public partial class SoundChannel
{
    /// <summary>The channels that share a name and compete for sounds by priority.</summary>
    public class Pool(string name)
    {
        private readonly List<SoundChannel> mChannels = [];

        public string pName { get; } = name;
        public List<SoundChannel> pChannels => mChannels;

        public bool AddChannel(SoundChannel channel)
        {
            mChannels.Add(channel);
            // Mutes the whole pool, the newcomer included, so a channel that joins after the
            // switch was turned off does not sound.
            if (IsTurnedOff(pName))
            {
                Mute(true);
            }

            Note("Channel added - channel: " + channel.pName + ", pool: " + channel._Pool);
            return true;
        }

        /// <summary>Takes a free channel, else the least important busy one if the request outranks it or is forced.</summary>
        public SoundChannel? AcquireChannel(int priority, bool force)
        {
            SoundChannel? channel = FindFreeOrLeastImportant();
            // With busy channels at priorities 5 and 3, an unforced request of 3 gets nothing,
            // since it must be strictly higher, while 4 takes the second; a forced request of 0
            // takes it too. An empty pool gives null even when forced.
            if (channel == null || (channel.pInUse && channel._Priority >= priority && !force))
            {
                return null;
            }

            channel.Acquire();
            // Set after Acquire, so the claimed channel is next judged by this request's priority.
            channel._Priority = priority;
            return channel;
        }

        public SoundChannel? FindChannel(string? channelName)
        {
            foreach (SoundChannel channel in mChannels)
            {
                if (channel != null && channel.pName == channelName)
                {
                    return channel;
                }
            }

            return null;
        }

        public void ReleaseChannels() => ForEachInUse(channel => channel.Release());

        public void SetVolume(float volume) => ForEach(channel => channel.SetVolume(volume));

        public void SetPosition(Vector3 position) => ForEach(channel => channel.Transform.Position = position);

        public void Play() => ForEachInUse(channel => channel.Play());

        public void Pause() => ForEach(channel => channel.Pause());

        public void Stop() => ForEach(channel => channel.Stop());

        public void Mute(bool mute) => ForEach(channel => channel.Mute(mute));

        public void Kill() => ForEach(channel => channel.Kill());

        internal void SyncVolumes() => ForEachInUse(channel => channel.SyncVolume());

        /// <summary>
        /// At equal priority the channel with the smaller mUseTime gives way first.
        /// </summary>
        private static bool IsLessImportant(SoundChannel channel, SoundChannel other) =>
            channel._Priority < other._Priority || (channel._Priority == other._Priority && channel.mUseTime < other.mUseTime);

        private SoundChannel? FindFreeOrLeastImportant()
        {
            SoundChannel? candidate = null;
            foreach (SoundChannel channel in mChannels)
            {
                if (channel == null)
                {
                    continue;
                }

                if (!channel.pInUse)
                {
                    // The first free channel in list order wins, whatever its priority.
                    return channel;
                }

                if (candidate == null || IsLessImportant(channel, candidate))
                {
                    candidate = channel;
                }
            }

            return candidate;
        }

        private void ForEachInUse(Action<SoundChannel> action) => ForEach(channel =>
        {
            // Tested as each channel's turn comes, so one that an earlier channel's receiver
            // released is passed over.
            if (channel.pInUse)
            {
                action(channel);
            }
        });

        /// <summary>Walks a copy, because the receiver of a channel's event may add or remove channels.</summary>
        private void ForEach(Action<SoundChannel> action)
        {
            foreach (SoundChannel channel in mChannels.ToArray())
            {
                if (channel != null)
                {
                    action(channel);
                }
            }
        }
    }
}
