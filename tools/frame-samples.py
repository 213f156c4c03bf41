#!/usr/bin/env python3
"""Shares of the battle bench's measured frames by what runs in them, from `perf script` output.

    perf script -i perf.data > frames.txt; tools/frame-samples.py frames.txt [more.txt ...]

Counts only samples taken in battle-split's measured frames (not its warm-up) and names, for each, the method
called directly by PARENT (default the runtime's frame, then the engine's physics step and the updates).
"""
import collections
import re
import sys

PARENTS = ["Engine.Runtime::Frame", "Engine.Physics.PhysicsWorld::Step", "Engine.Scenes.Lifecycle::RunUpdates"]


def method(frame):
    found = re.match(r"\s*[0-9a-f]+ (.*) \((.*)\)$", frame)
    name = found.group(1) if found else frame.strip()
    name = re.sub(r"\+0x[0-9a-f]+$", "", name)
    name = re.sub(r"\[(OptimizedTier1\w*|Optimized|Tier0|Tier1|QuickJitted|PreJIT|InstrumentedTier\w*)\]", "", name)
    return re.sub(r"\(.*", "", name)


def samples(paths):
    for path in paths:
        stack = []
        with open(path, errors="replace") as lines:
            for line in lines:
                if line.startswith("\t"):
                    stack.append(method(line.rstrip("\n")))
                elif stack:
                    yield stack
                    stack = []
        if stack:
            yield stack


def measured(stack):
    joined = " ".join(stack)
    return "BattleSplitCommand::Run" in joined and "BattleScenario::Start" not in joined


def main(paths):
    if not paths:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    kept = [stack for stack in samples(paths) if measured(stack)]
    print(f"{len(kept)} samples in the measured frames")
    for parent in PARENTS:
        below = collections.Counter()
        for stack in kept:
            for depth, name in enumerate(stack):
                if name.endswith(parent):
                    below[stack[depth - 1] if depth > 0 else "(itself)"] += 1
                    break
        print(f"\n{parent}: {sum(below.values()) / len(kept):.1%}")
        for name, count in below.most_common(12):
            print(f"  {count / len(kept):6.1%}  {name.split('] ')[-1]}")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
