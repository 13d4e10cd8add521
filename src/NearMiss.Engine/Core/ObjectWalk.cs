/*
 * Chains two object lists into one foreach without copying either: the struct enumerator runs an
 * index through the first list, then restarts it in the second.
 */
namespace NearMiss.Engine;

/// <summary>Walks the active scene's objects and then the persistent ones, allocation-free.</summary>
internal readonly struct ObjectWalk(List<GameObject> first, List<GameObject> second)
{
    public Enumerator GetEnumerator() => new(first, second);

    public struct Enumerator(List<GameObject> first, List<GameObject> second)
    {
        private int _index = -1;
        private bool _onSecond;

        public GameObject Current => _onSecond ? second[_index] : first[_index];

        public bool MoveNext()
        {
            _index++;
            if (!_onSecond && _index >= first.Count)
            {
                _onSecond = true;
                // If the second list is empty, the check below fails at once and the walk ends.
                _index = 0;
            }
            return _onSecond ? _index < second.Count : true;
        }
    }
}
